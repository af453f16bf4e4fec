/*
 * Stands in as the listener of a path model and turns each callback into one line of text. All
 * callbacks append to the same list, so the lines keep the order of the calls across different
 * kinds of event.
 */
using Linkline.Puzzle.Paths;

namespace Linkline.Puzzle.Tests.Paths;

/// <summary>Every event a path model tells, as short lines in order.</summary>
internal sealed class RecordedEvents : IPathEvents
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Matches plain prefixes, so "pop 1" also counts "pop 12".
    /// </summary>
    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public void Clear() => Lines.Clear();

    public void Popped(int cell) => Lines.Add("pop " + cell);

    public void Tapped() => Lines.Add("tap");

    public void NodesShaken(PathType color) => Lines.Add("shake " + color);

    public void DragGrew() => Lines.Add("grow");

    public void Releasing() => Lines.Add("release");

    public void TileClosed(int cell) => Lines.Add("close " + cell);

    public void CutWithdrawn(int cell) => Lines.Add("withdraw " + cell);

    /// <summary>
    /// A null drawn colour prints as nothing, leaving a trailing space after the node's colour.
    /// </summary>
    public void RanIntoNode(PathType node, PathType? drawn) => Lines.Add($"node {node} {drawn}");

    public void MergeChecked(PathType drawn, int lastCell) => Lines.Add($"merge {drawn} {lastCell}");

    public void ColorCompleted(PathType color) => Lines.Add("complete " + color);

    public void LevelWon() => Lines.Add("won");
}
