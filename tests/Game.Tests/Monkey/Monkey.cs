using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Content;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Monkey;

/// <summary>
/// A player with no idea what they are doing, on the real game scene with the shipped levels: presses, drags and
/// releases on tiles and anywhere else, taps on whatever UI element is on screen, development keys, typed digits,
/// frames of any length, scene reloads, saves from further on in the game (boards of every size), a day passing
/// and the window losing focus. Every choice comes from one seed, so a failure can be replayed frame for frame.
/// A monkey at the keyboard plays the player's keys as well, from its own stream of choices (Monkey.Keyboard.cs).
/// </summary>
public sealed partial class Monkey
{
    private const float Frame = 1f / 60f;
    private static readonly Key[] DevelopmentKeys = [Key.R, Key.T, Key.O, Key.B, Key.S, Key.F, Key.K];
    private static readonly (int Dx, int Dy)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
    private static readonly DateTime Start = new(2024, 3, 14, 10, 15, 0);

    private readonly Random _dice;
    private readonly World _world;
    private readonly FakeClock _clock;
    private readonly MemoryStore _store = new();
    private readonly RecentLines _log = new(40);
    private readonly RecentLines _actions = new(40);
    private readonly int _levels;
    private readonly Func<string, object, bool>? _allowed;
    private readonly Queue<Tile> _plan = new();
    private readonly SolvedBoards _solutions = new();
    private Vector2? _cell;
    private bool _releaseNext;
    private bool _focusBack;
    private bool _solving;

    /// <param name="prepare">Writes the store the game finds at its start (after the monkey's own choice of save).</param>
    /// <param name="allowed">Stored entries the store rule lets pass (values planted by hand that the game never wrote).</param>
    /// <param name="keyboard">Plays the keys too; without it, a seed plays exactly as it always has.</param>
    public Monkey(int seed, GameContent content, Action<MemoryStore>? prepare = null, Func<string, object, bool>? allowed = null,
        bool keyboard = false)
    {
        _allowed = allowed;
        Seed = seed;
        _dice = new Random(seed);
        _keys = keyboard ? new Random(KeyboardSeed(seed)) : null;
        _clock = new FakeClock(Start.AddHours(_dice.Next(0, 24 * 60)));
        _world = new World(_store, _clock);
        _world.Random.InitState(seed);
        _world.Log.AddSink(_log);
        _world.Log.AddSink(Seen);
        _levels = content.LevelSequence.Sum(l => l.LevelAmount);
        // Two runs in three start from a save further on in the game, the third as a new player.
        if (_dice.Next(3) != 0)
        {
            _store.SetInt(StoreKeys.GameLevel, _dice.Next(2, _levels + 100));
        }
        prepare?.Invoke(_store);
        _world.RegisterScene(w => GameScene.Build(w, content, developmentKeys: true));
        _world.LoadSceneNow(0);
    }

    public int Seed { get; }
    public long Frames { get; private set; }
    public World World => _world;

    /// <summary>What the run got to see, so a test can tell the monkey really went everywhere.</summary>
    public MonkeyCoverage Seen { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames, checking every rule after each; throws <see cref="MonkeyFailureException"/>.</summary>
    public void Run(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            string? problem;
            try
            {
                Act();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"the monkey's own step failed at frame {Frames} of seed {Seed}", e);
            }
            try
            {
                var seconds = _dice.Next(200) == 0 ? (float)(_dice.NextDouble() * 0.25) : Frame;
                _clock.Advance(TimeSpan.FromSeconds(seconds));
                _world.Step(seconds);
                problem = GameInvariants.FirstProblem(_world, _allowed);
            }
            catch (Exception e)
            {
                problem = "the frame threw " + e;
            }
            if (problem is not null)
            {
                throw new MonkeyFailureException(Seed, Frames, problem, _actions.ToString(), _log.ToString());
            }
            Frames++;
            Seen.Note(_world);
        }
    }

    private void Act()
    {
        var input = _world.Input;
        if (_focusBack)
        {
            _focusBack = false;
            Note("focus back");
            _world.SetApplicationFocus(true);
        }
        if (_releaseNext)
        {
            _releaseNext = false;
            Note("release (tap or plan)");
            input.Release();
            return;
        }
        if (Rare())
        {
            return;
        }
        if (_keys is not null && PlayKeys())
        {
            return;
        }
        var roll = _dice.NextDouble();
        if (input.PointerHeld && _plan.Count > 0 && roll < 0.9)
        {
            FollowPlan();
            return;
        }
        if (input.PointerHeld)
        {
            if (roll < 0.55)
            {
                Step();
            }
            else if (roll < 0.65)
            {
                MoveTo(RandomTile(), "move to tile");
            }
            else if (roll < 0.70)
            {
                Move(Anywhere(), "move anywhere");
            }
            else if (roll < 0.85)
            {
                Release();
            }
            return;
        }
        if (_dice.Next(600) == 0)
        {
            _solving = !_solving;
            Note(_solving ? "turns to solving" : "turns to mashing");
        }
        if (_solving)
        {
            // Stretches of purposeful play, so levels are won and everything after a win is reached too.
            roll = roll < 0.3 ? 0 : roll < 0.9 ? 1 : roll;
        }
        if (roll < 0.06)
        {
            StartPlan();
        }
        else if (roll < 0.25)
        {
            PressTile();
        }
        else if (roll < 0.37)
        {
            TapElement();
        }
        else if (roll < 0.40)
        {
            var at = Anywhere();
            Note($"press anywhere {at}");
            input.Press(at);
        }
        else if (roll < 0.42)
        {
            var key = DevelopmentKeys[_dice.Next(DevelopmentKeys.Length)];
            Note($"key {key}");
            input.QueueKey(key);
        }
        else if (roll < 0.43)
        {
            var digits = _dice.Next(0, 2000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Note($"type {digits}");
            input.QueueText(digits);
            foreach (var digit in digits)
            {
                input.NumberPad.Press(NumberPadKey.Digit0 + (digit - '0'));
            }
            if (_dice.Next(2) == 0)
            {
                input.NumberPad.Press(NumberPadKey.Done);
            }
        }
    }

    /// <summary>The rare turns of a session: reloads, saves from further on, days passing, focus lost.</summary>
    private bool Rare()
    {
        var roll = _dice.Next(100_000);
        if (roll < 15)
        {
            Note("scene reload");
            _world.LoadScene(0);
        }
        else if (roll < 45)
        {
            var level = _dice.Next(1, _levels + 100);
            Note($"reload at level {level}");
            _store.SetInt(StoreKeys.GameLevel, level);
            _world.LoadScene(0);
        }
        else if (roll < 65)
        {
            var span = TimeSpan.FromHours(_dice.Next(1, 60));
            Note($"time passes {span}");
            _clock.Advance(span);
            _world.SetApplicationFocus(false);
            _focusBack = true;
        }
        else if (roll < 75)
        {
            Note("focus lost");
            _world.SetApplicationFocus(false);
            _focusBack = true;
        }
        else
        {
            return false;
        }
        return true;
    }

    private void Release()
    {
        Note("release");
        _cell = null;
        _plan.Clear();
        _world.Input.Release();
    }

    /// <summary>Now and then the monkey knows the answer: it draws one colour's solved path, tile by tile.</summary>
    private void StartPlan()
    {
        var generator = _world.FindFirst<BoardBuilder>();
        if (generator is null || generator.Tiles.Length == 0 || _solutions.PathsOf(generator) is not { Count: > 0 } paths)
        {
            return;
        }
        var path = paths[_dice.Next(paths.Count)];
        if (_dice.Next(2) == 0)
        {
            path = path.AsEnumerable().Reverse().ToList();
        }
        var tiles = path.Select(cell => generator.Tiles[cell.Column, cell.Row]).ToList();
        Note($"plan {tiles[0].PathColor} from {Cell(tiles[0])}, {tiles.Count} tiles");
        _cell = tiles[0].Coordinate;
        _world.Input.Press(ScreenOf(tiles[0]));
        foreach (var tile in tiles.Skip(1))
        {
            _plan.Enqueue(tile);
        }
    }

    private void FollowPlan()
    {
        var tile = _plan.Dequeue();
        if (tile.IsDestroyed)
        {
            _plan.Clear();
            return;
        }
        MoveTo(tile, "plan step");
        if (_plan.Count == 0 && _dice.Next(4) != 0)
        {
            _releaseNext = true;
        }
    }

    private void PressTile()
    {
        var generator = _world.FindFirst<BoardBuilder>();
        if (generator is null || generator.Tiles.Length == 0)
        {
            return;
        }
        Tile? tile = null;
        if (_dice.Next(2) == 0 && generator.Nodes.Count > 0)
        {
            tile = generator.Nodes[_dice.Next(generator.Nodes.Count)];
        }
        tile ??= RandomTile();
        if (tile is null || tile.IsDestroyed)
        {
            return;
        }
        _cell = tile.Coordinate;
        var at = ScreenOf(tile);
        Note($"press tile {Cell(tile)} at {at}");
        _world.Input.Press(at);
    }

    /// <summary>A drag step onto a neighbouring tile (off the board, when the step leads there).</summary>
    private void Step()
    {
        var board = _world.FindFirst<BoardBuilder>()?.Tiles;
        // The board may have changed under the finger (a win, a skip, a reload): then the finger lands anywhere.
        if (board is null || _cell is not { } cell || !Inside(board, cell))
        {
            MoveTo(RandomTile(), "move to tile");
            return;
        }
        var (dx, dy) = Steps[_dice.Next(Steps.Length)];
        var next = cell + new Vector2(dx, dy);
        if (!Inside(board, next))
        {
            // Just past the edge, where the edge tiles' enlarged touch areas reach.
            var edge = board[(int)cell.X, (int)cell.Y];
            if (edge is not null && Camera.Main(_world) is { } camera)
            {
                Move(camera.WorldToScreenPoint(edge.Transform.Position + new Vector3(dx * 0.8f, dy * 0.8f, 0f)), "step past the edge");
            }
            return;
        }
        _cell = next;
        MoveTo(board[(int)next.X, (int)next.Y], "step");
    }

    private static bool Inside(Tile[,] board, Vector2 cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < board.GetLength(0) && cell.Y < board.GetLength(1);

    private void MoveTo(Tile? tile, string what)
    {
        if (tile is null || tile.IsDestroyed)
        {
            return;
        }
        _cell = tile.Coordinate;
        // Not always the centre: a finger lands anywhere on a tile.
        var jitter = new Vector2((float)(_dice.NextDouble() - 0.5) * 40f, (float)(_dice.NextDouble() - 0.5) * 40f);
        Move(ScreenOf(tile) + jitter, $"{what} {Cell(tile)}");
    }

    private void Move(Vector2 at, string what)
    {
        Note($"{what} at {at}");
        _world.Input.MoveTo(at);
    }

    private void TapElement()
    {
        var elements = new List<UIRect>();
        foreach (var selectable in _world.FindAll<UISelectable>())
        {
            if (selectable.GetComponent<UIRect>() is { } rect)
            {
                elements.Add(rect);
            }
        }
        foreach (var scroll in _world.FindAll<UIScrollView>())
        {
            if (scroll.GetComponent<UIRect>() is { } rect)
            {
                elements.Add(rect);
            }
        }
        if (elements.Count == 0)
        {
            return;
        }
        var element = elements[_dice.Next(elements.Count)];
        var at = element.CanvasCenter;
        Note($"tap {element.SceneObject.Name} at {at}");
        _world.Input.Press(at);
        _releaseNext = _dice.Next(4) != 0;
    }

    private Tile? RandomTile()
    {
        var board = _world.FindFirst<BoardBuilder>()?.Tiles;
        if (board is null || board.Length == 0)
        {
            return null;
        }
        return board[_dice.Next(board.GetLength(0)), _dice.Next(board.GetLength(1))];
    }

    private Vector2 ScreenOf(Tile tile) =>
        Camera.Main(_world)?.WorldToScreenPoint(tile.Transform.Position) ?? Anywhere();

    private Vector2 Anywhere()
    {
        var size = _world.Input.ScreenSize;
        return new Vector2((float)_dice.NextDouble() * size.X, (float)_dice.NextDouble() * size.Y);
    }

    private void Note(string action) => _actions.Add($"{Frames}: {action}");

    private static string Cell(Tile tile) => $"{tile.Coordinate.X}x{tile.Coordinate.Y}";
}
