using Linkline.Game.Board;
using Linkline.Game.Levels;
using Linkline.Platform.Input;

namespace Linkline.Game.Tests.Monkey;

// The monkey at the keyboard: the board's cursor and its drag (arrows, Space, Enter), Esc, Tab and Shift+Tab, Ctrl+Z,
// and now and then one colour's solved path drawn from the keys alone. Its choices come from a stream of their own.
public sealed partial class Monkey
{
    private static readonly (Key Key, KeyModifiers Modifiers)[] PlayerKeys =
    [
        (Key.Up, KeyModifiers.None), (Key.Down, KeyModifiers.None), (Key.Left, KeyModifiers.None), (Key.Right, KeyModifiers.None),
        (Key.W, KeyModifiers.None), (Key.A, KeyModifiers.None), (Key.S, KeyModifiers.None), (Key.D, KeyModifiers.None),
        (Key.Space, KeyModifiers.None), (Key.Enter, KeyModifiers.None), (Key.Escape, KeyModifiers.None),
        (Key.Tab, KeyModifiers.None), (Key.Tab, KeyModifiers.Shift), (Key.Z, KeyModifiers.Control),
    ];

    private readonly Random? _keys;
    private readonly Queue<Key> _keyPlan = new();

    /// <summary>Key plans the monkey finished: a colour's solved path drawn from the keys alone.</summary>
    public int KeyPaths { get; private set; }

    // Its own stream, apart from the mouse's: a seed's mouse play stays what it was without the keys.
    private static int KeyboardSeed(int seed) => unchecked(seed * 486_187_739 + 0x6b6579);

    /// <summary>A frame of key play, when the keys' dice choose one; false leaves the frame to the mouse.</summary>
    private bool PlayKeys()
    {
        var keys = _keys!;
        var roll = keys.NextDouble();
        if (_keyPlan.Count > 0 && roll < 0.9)
        {
            var key = _keyPlan.Dequeue();
            Note($"planned key {key}");
            _world.Input.QueueKey(key);
            if (_keyPlan.Count == 0)
            {
                KeyPaths++;
            }
            return true;
        }
        if (roll >= 0.3)
        {
            return false;
        }
        _keyPlan.Clear();
        if (roll < (_solving ? 0.15 : 0.03) && StartKeyPlan(keys))
        {
            return true;
        }
        var (pressed, modifiers) = PlayerKeys[keys.Next(PlayerKeys.Length)];
        Note($"key {pressed} {modifiers}");
        _world.Input.QueueKey(pressed, modifiers);
        return true;
    }

    /// <summary>The cursor walked to one end of a solved path, Space, the path tile by tile, and Space or Enter to end it.</summary>
    private bool StartKeyPlan(Random keys)
    {
        if (_world.FindFirst<BoardKeys>() is not { IsActive: true } board
            || _world.FindFirst<BoardBuilder>() is not { } generator
            || _solutions.PathsOf(generator) is not { Count: > 0 } paths)
        {
            return false;
        }
        var path = paths[keys.Next(paths.Count)];
        if (keys.Next(2) == 0)
        {
            path = path.AsEnumerable().Reverse().ToList();
        }
        var cells = new List<(int Column, int Row)> { (board.Column, board.Row) };
        var (column, row) = (board.Column, board.Row);
        for (; column != path[0].Column; column += Math.Sign(path[0].Column - column))
        {
            cells.Add((column + Math.Sign(path[0].Column - column), row));
        }
        for (; row != path[0].Row; row += Math.Sign(path[0].Row - row))
        {
            cells.Add((column, row + Math.Sign(path[0].Row - row)));
        }
        var walk = Arrows(board, cells);
        var draw = Arrows(board, path.Select(cell => (cell.Column, cell.Row)).ToList());
        if (walk is null || draw is null)
        {
            return false;
        }
        Note($"key plan {generator.Tiles[path[0].Column, path[0].Row].PathColor} from {path[0].Column}x{path[0].Row}, {path.Count} tiles");
        foreach (var key in walk.Append(Key.Space).Concat(draw).Append(keys.Next(2) == 0 ? Key.Space : Key.Enter))
        {
            _keyPlan.Enqueue(key);
        }
        return true;
    }

    /// <summary>The arrow keys that step from each tile to the next, as the board stands turned; null if a step has no arrow.</summary>
    private static List<Key>? Arrows(BoardKeys board, List<(int Column, int Row)> cells)
    {
        var arrows = new List<Key>();
        for (var i = 1; i < cells.Count; i++)
        {
            var key = board.ArrowFor(cells[i].Column - cells[i - 1].Column, cells[i].Row - cells[i - 1].Row) switch
            {
                InputCommand.Up => Key.Up,
                InputCommand.Down => Key.Down,
                InputCommand.Left => Key.Left,
                InputCommand.Right => Key.Right,
                _ => Key.None,
            };
            if (key == Key.None)
            {
                return null;
            }
            arrows.Add(key);
        }
        return arrows;
    }
}
