using Linkline.Platform.Scene;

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
        var generator = world.FindFirst<LevelGenerator>();
        var pointer = world.FindFirst<PointerController>();
        if (generator is null || pointer is null)
        {
            return null;
        }
        return Completed(generator) ?? Paths(generator, pointer) ?? Marks(generator, pointer);
    }

    private static string? Completed(LevelGenerator generator)
    {
        foreach (var type in generator._finishedTypes ?? [])
        {
            if (!generator._types.Contains(type))
            {
                return $"{type} is counted complete but has no nodes on the board ({string.Join(", ", generator._types)})";
            }
        }
        return null;
    }

    private static string? Paths(LevelGenerator generator, PointerController pointer)
    {
        var board = generator.gridsGenerated;
        var owner = new Dictionary<GridController, Grid.Type>();
        var dragging = pointer.isMouseDown;
        foreach (var entry in pointer._gridList)
        {
            var path = entry.gridList;
            var drawn = dragging && ReferenceEquals(path, pointer.choosenGrids);
            var length = drawn || !dragging ? path.Count : LiveLength(path);
            var nodes = new List<GridController>();
            for (var i = 0; i < length; i++)
            {
                var tile = path[i];
                var at = $"{entry.type} path, tile {i} ({Name(tile)})";
                if (tile.IsDestroyed || !OnBoard(board, tile))
                {
                    return $"{at} is not a tile of the current board";
                }
                if (!dragging && (tile.temporaryClosed || tile.temporaryFilled))
                {
                    return $"{at} is still closed after the release";
                }
                if (owner.TryGetValue(tile, out var other))
                {
                    return other == entry.type ? $"{at} is on the path twice" : $"{at} is also on the {other} path";
                }
                owner[tile] = entry.type;
                if (i == 0 && !tile.isNode)
                {
                    return $"{at}: the path does not start at a node";
                }
                if (i > 0 && !Neighbours(path[i - 1], tile))
                {
                    return $"{at} does not neighbour the tile before it ({Name(path[i - 1])})";
                }
                if (tile.isNode)
                {
                    if (tile._type != entry.type)
                    {
                        return $"{at} is a node of {tile._type}";
                    }
                    nodes.Add(tile);
                }
            }
            if (nodes.Count > 2)
            {
                return $"the {entry.type} path holds {nodes.Count} nodes";
            }
        }
        if (!dragging)
        {
            foreach (var tile in board)
            {
                if (tile is not null && !tile.IsDestroyed && tile.temporaryClosed)
                {
                    return $"tile {Name(tile)} is still closed after the release";
                }
            }
        }
        return null;
    }

    /// <summary>The part of a cut path before its first closed tile.</summary>
    private static int LiveLength(List<GridController> path)
    {
        for (var i = 0; i < path.Count; i++)
        {
            if (path[i].temporaryClosed)
            {
                return i;
            }
        }
        return path.Count;
    }

    private static string? Marks(LevelGenerator generator, PointerController pointer)
    {
        foreach (var tile in generator.gridsGenerated)
        {
            if (tile is null || tile.IsDestroyed)
            {
                continue;
            }
            var shown = 0;
            foreach (var mark in new[] { tile.leftDirection, tile.rightDirection, tile.upDirection, tile.downDirection })
            {
                if (mark is not null && mark.ActiveSelf)
                {
                    shown++;
                }
            }
            if (shown > 2 || tile.positionActivated.Count > 2)
            {
                return $"tile {Name(tile)} shows {shown} marks ({tile.positionActivated.Count} listed)";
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

    private static bool OnBoard(GridController[,] board, GridController tile)
    {
        int c = (int)tile.coordinate.X, r = (int)tile.coordinate.Y;
        return c >= 0 && r >= 0 && c < board.GetLength(0) && r < board.GetLength(1) && board[c, r] == tile;
    }

    private static bool Neighbours(GridController a, GridController b)
    {
        var d = a.coordinate - b.coordinate;
        return MathF.Abs(d.X) + MathF.Abs(d.Y) == 1f;
    }

    private static string Name(GridController tile) => $"{tile.coordinate.X}x{tile.coordinate.Y}";
}
