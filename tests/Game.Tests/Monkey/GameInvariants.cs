using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Tests.Monkey;

/// <summary>
/// What must hold after every frame of play, whatever the player did: the stored paths, the tiles' marks, the
/// completed colours and the store. Answers the first thing found wrong, or null.
/// <para>
/// During a drag, a path the finger has cut through keeps its cut-off tail (closed, not yet dropped) until the
/// release settles it; such a path is judged by the part before its first closed tile, which is what the player sees
/// and what the release keeps. Once the finger is up, no tile may be left closed and every path is judged whole.
/// </para>
/// </summary>
public static class GameInvariants
{
    /// <param name="allowed">Stored entries to let pass: values planted by a test, which the game did not write.</param>
    public static string? FirstProblem(World world, Func<string, object, bool>? allowed = null)
    {
        return Exceptions(world) ?? Board(world) ?? Store(world, allowed);
    }

    private static string? Exceptions(World world) =>
        world.Exceptions.Count == 0 ? null : "an exception reached the frame loop: " + world.Exceptions[0];

    private static string? Board(World world)
    {
        var generator = world.FindFirst<BoardBuilder>();
        if (generator?.Paths is not { } paths)
        {
            return null;
        }
        return Completed(generator, paths) ?? Paths(generator, paths) ?? Marks(generator, paths);
    }

    private static string? Completed(BoardBuilder generator, PathModel paths)
    {
        foreach (var color in paths.Completed)
        {
            if (paths.NodeCount(color) == 0 || !generator.Colors.Contains(color))
            {
                return $"{color} is counted complete but has no nodes on the board ({string.Join(", ", generator.Colors)})";
            }
        }
        return null;
    }

    private static string? Paths(BoardBuilder generator, PathModel paths)
    {
        var owner = new Dictionary<int, PathType>();
        var dragging = paths.Drawing;
        foreach (var color in PathTypes.All)
        {
            var path = paths.PathOf(color);
            var drawn = dragging && ReferenceEquals(path, paths.DrawnPath);
            var length = drawn || !dragging ? path.Count : LiveLength(paths, path);
            var nodes = 0;
            for (var i = 0; i < length; i++)
            {
                var cell = path[i];
                var at = $"{color} path, tile {i} ({Name(paths, cell)})";
                if (cell < 0 || cell >= paths.CellCount || TileOf(generator, paths, cell) is not { IsDestroyed: false })
                {
                    return $"{at} is not a tile of the current board";
                }
                var state = paths.Cell(cell);
                if (!dragging && (state.Closed || state.HoldsSaved))
                {
                    return $"{at} is still closed after the release";
                }
                if (owner.TryGetValue(cell, out var other))
                {
                    return other == color ? $"{at} is on the path twice" : $"{at} is also on the {other} path";
                }
                owner[cell] = color;
                if (i == 0 && !state.IsNode)
                {
                    return $"{at}: the path does not start at a node";
                }
                if (i > 0 && !Neighbours(paths, path[i - 1], cell))
                {
                    return $"{at} does not neighbour the tile before it ({Name(paths, path[i - 1])})";
                }
                if (state.IsNode)
                {
                    if (state.Color != color)
                    {
                        return $"{at} is a node of {state.Color}";
                    }
                    nodes++;
                }
            }
            if (nodes > 2)
            {
                return $"the {color} path holds {nodes} nodes";
            }
        }
        if (!dragging)
        {
            for (var cell = 0; cell < paths.CellCount; cell++)
            {
                if (paths.Cell(cell).Closed)
                {
                    return $"tile {Name(paths, cell)} is still closed after the release";
                }
            }
        }
        return null;
    }

    /// <summary>The part of a cut path before its first closed tile.</summary>
    private static int LiveLength(PathModel paths, IReadOnlyList<int> path)
    {
        for (var i = 0; i < path.Count; i++)
        {
            if (paths.Cell(path[i]).Closed)
            {
                return i;
            }
        }
        return path.Count;
    }

    // No tile shows more than two marks, and every tile shows the marks the model gives it.
    private static string? Marks(BoardBuilder generator, PathModel paths)
    {
        foreach (var tile in generator.Tiles)
        {
            if (tile is null || tile.IsDestroyed)
            {
                continue;
            }
            var shown = 0;
            var sides = 0;
            var marks = new[] { tile.LeftDirection, tile.RightDirection, tile.UpDirection, tile.DownDirection };
            for (var side = 0; side < marks.Length; side++)
            {
                if (marks[side] is { ActiveSelf: true })
                {
                    shown++;
                    sides |= 1 << side;
                }
            }
            var state = paths.Cell(tile.Cell);
            if (shown > 2 || state.Marks.Count > 2)
            {
                return $"tile {tile.Name} shows {shown} marks ({state.Marks.Count} listed)";
            }
            if (sides != state.ShownSides)
            {
                return $"tile {tile.Name} shows other marks than its path gives it";
            }
            if (tile.PathColor != state.Color)
            {
                return $"tile {tile.Name} shows {tile.PathColor}, its path gives it {state.Color}";
            }
        }
        return null;
    }

    private static string? Store(World world, Func<string, object, bool>? allowed)
    {
        if (world.Store is not Linkline.Platform.Services.MemoryStore store)
        {
            return null;
        }
        foreach (var (key, value) in store.Snapshot)
        {
            if (allowed?.Invoke(key, value) != true && StoredKeyTypes.Problem(key, value) is { } problem)
            {
                return "store: " + problem;
            }
        }
        return null;
    }

    private static Tile? TileOf(BoardBuilder generator, PathModel paths, int cell)
    {
        var board = generator.Tiles;
        int c = paths.Column(cell), r = paths.Row(cell);
        return c < board.GetLength(0) && r < board.GetLength(1) ? board[c, r] : null;
    }

    private static bool Neighbours(PathModel paths, int a, int b) =>
        Math.Abs(paths.Column(a) - paths.Column(b)) + Math.Abs(paths.Row(a) - paths.Row(b)) == 1;

    private static string Name(PathModel paths, int cell) => $"{paths.Column(cell)}x{paths.Row(cell)}";
}
