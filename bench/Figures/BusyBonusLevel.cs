using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Content;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Solving;

namespace Linkline.Bench;

/// <summary>
/// The busiest screen of the game: today's bonus level, a 10x10 board with its clock running, the music on, and a
/// finger drawing colour after colour (each one joined pops and flashes its nodes, arms open and close, paths are cut
/// and restarted), the camera shaking every two seconds and confetti thrown every five. The last colour is never
/// drawn and the clock is wound back before it runs out (its warning pulse then keeps going), so the level never ends. Game time moves 1/60 s a frame, so the same frames play in the window and headless.
/// </summary>
public sealed class BusyBonusLevel
{
    public const float FrameSeconds = 1f / 60f;
    private const int FramesPerTile = 4;

    private readonly List<(Vector2 At, bool Held)> _script = new();
    private int _frame;
    private readonly ScreenFlow _flow;
    private readonly BonusTimer _timer;

    public BusyBonusLevel(World world, GameContent content)
    {
        World = world;
        world.Store.SetInt(StoreKeys.GameLevel, 5);
        world.Store.SetInt(StoreKeys.LastNode, 5);
        world.Store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        world.RegisterScene(w => GameScene.Build(w, content, developmentKeys: true));
        world.LoadSceneNow(0);
        Advance(60);
        world.FindFirst<LevelManager>()!.LoadBonusLevel();
        Advance(90);
        _flow = world.FindFirst<ScreenFlow>()!;
        _timer = world.FindFirst<BonusTimer>()!;
        var generator = world.FindFirst<BoardBuilder>()!;
        if (generator.Tiles.GetLength(0) != 10)
        {
            throw new InvalidOperationException("the bonus level did not build a 10x10 board");
        }
        BuildScript(generator, Camera.Main(world)!);
    }

    public World World { get; }

    /// <summary>Frames of one round of the script, after which it starts again.</summary>
    public int RoundFrames => _script.Count;

    public void Step(Action<float> step)
    {
        var (at, held) = _script[_frame % _script.Count];
        World.Input.Feed(new InputFrame { PointerHeld = held, PointerPosition = at });
        if (_frame % 120 == 0)
        {
            World.Input.QueueKey(Key.K);
        }
        if (_frame % 300 == 0)
        {
            _flow.Confetti?.Play();
        }
        KeepTheClockRunning();
        step(FrameSeconds);
        _frame++;
    }

    /// <summary>
    /// Puts the whole time limit back just before the clock runs out, so the level is never lost and the clock counts
    /// on through any number of frames; by then the last seconds have started the warning pulse, which keeps going.
    /// </summary>
    private void KeepTheClockRunning()
    {
        if (_timer is { IsCounting: true } timer && timer.Remaining < TimeSpan.FromSeconds(5))
        {
            timer.DateTime = DateTime.MinValue.AddSeconds(timer.LimitSeconds);
        }
    }

    private void Advance(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Every colour but the last, node to node along the solution, a tile every few frames; a frame up between them.</summary>
    private void BuildScript(BoardBuilder generator, Camera camera)
    {
        var paths = Solve(generator);
        foreach (var path in paths.Take(paths.Count - 1))
        {
            for (var i = 0; i < path.Count; i++)
            {
                var at = camera.WorldToScreenPoint(generator.Tiles[path[i].X, path[i].Y].Transform.Position);
                for (var f = 0; f < FramesPerTile; f++)
                {
                    _script.Add((at, true));
                }
            }
            _script.Add((_script[^1].At, false));
            _script.Add((_script[^1].At, false));
        }
    }

    private static List<List<(int X, int Y)>> Solve(BoardBuilder generator)
    {
        var size = generator.Tiles.GetLength(0);
        var pairs = new List<NodePair>();
        foreach (var colour in generator.Nodes.GroupBy(n => n.PathColor))
        {
            var ends = colour.Select(n => (int)n.Coordinate.Y * size + (int)n.Coordinate.X).ToArray();
            pairs.Add(new NodePair(colour.Key!.Value, ends[0], ends[1]));
        }
        var solution = Solver.Solve(new Board(size, pairs)).First ?? throw new InvalidOperationException("the bonus board has no solution");
        return solution.Paths.Select(p => p.Select(cell => (cell % size, cell / size)).ToList()).ToList();
    }
}
