namespace Linkline.Puzzle;

/// <summary>The two nodes of one colour, as cell indices (see <see cref="Board.Index"/>).</summary>
public readonly record struct NodePair(PathType Color, int First, int Second);
