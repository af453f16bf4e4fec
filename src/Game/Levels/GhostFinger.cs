using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Hints;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Levels;

/// <summary>
/// On the first level, before the player has touched anything, a ghost finger shows what to do: it goes down on a
/// dot, traces that colour's path tile by tile to its twin, lifts, and starts again. The first press, key or pad
/// button sends it away for good. It shows only while the tutorial caption does.
/// </summary>
public sealed class GhostFinger : Behaviour
{
    public const float AppearSeconds = 0.3f;
    public const float HoldSeconds = 0.25f;
    public const float SecondsPerTile = 0.28f;
    public const float FadeSeconds = 0.3f;
    public const float PauseSeconds = 0.6f;
    public const float TipAlpha = 0.75f;
    public const float HaloAlpha = 0.24f;
    /// <summary>A path of fewer tiles is over before the eye has found it.</summary>
    public const int ShortestShown = 4;

    public BoardBuilder? Board { get; set; }
    public ScreenFlow? Flow { get; set; }
    /// <summary>Shown for the first level only; the finger follows it.</summary>
    public SceneObject? TutorialCaption { get; set; }
    public SpriteRenderer? Tip { get; set; }
    /// <summary>A disc of the path's colour around the tip, as a real drag shows under the finger.</summary>
    public SpriteRenderer? Halo { get; set; }

    private readonly HintPlanner _planner = new();
    private Tile[,]? _boardShown;
    private List<Tile>? _path;
    private float _time;

    /// <summary>The player has touched the board, a key or the pad since this scene began.</summary>
    public bool Dismissed { get; private set; }

    public bool IsShowing => Tip is { Enabled: true };

    /// <summary>The tiles the finger traces, from the first dot to its twin; empty until a board with an answer is shown.</summary>
    public IReadOnlyList<Tile> Path => _path ?? [];

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDown || input.Commands.Length > 0 || Flow is { GameStarted: true })
        {
            Dismissed = true;
        }
        var path = Dismissed || TutorialCaption is not { ActiveInHierarchy: true } ? null : CurrentPath();
        if (path is not { Count: >= 2 })
        {
            Show(false);
            return;
        }
        _time += World.Time.DeltaTime;
        Place(path, _time % LoopSeconds(path.Count));
    }

    public static float LoopSeconds(int tiles) => AppearSeconds + HoldSeconds + SecondsPerTile * (tiles - 1) + HoldSeconds + FadeSeconds + PauseSeconds;

    /// <summary>The finger's place and strength <paramref name="t"/> seconds into one round of its trace.</summary>
    private void Place(List<Tile> path, float t)
    {
        var travel = SecondsPerTile * (path.Count - 1);
        var moving = t - AppearSeconds - HoldSeconds;
        var alpha = t < AppearSeconds ? t / AppearSeconds
            : moving <= travel + HoldSeconds ? 1f
            : Math.Max(0f, 1f - (moving - travel - HoldSeconds) / FadeSeconds);
        var along = Math.Clamp(moving / SecondsPerTile, 0f, path.Count - 1);
        var from = (int)MathF.Floor(along);
        var to = Math.Min(from + 1, path.Count - 1);
        var at = Vector3.Lerp(path[from].Transform.Position, path[to].Transform.Position, Eases.Evaluate(EaseType.InOutSine, along - from));
        Transform.Position = at with { Z = 0f };
        Show(alpha > 0f);
        if (Tip is not null)
        {
            Tip.Color = Tip.Color.WithAlpha(TipAlpha * alpha);
            // Pressed a little while it traces, as a finger on glass.
            var pressed = moving >= 0f && moving <= travel ? 0.85f : 1f;
            Tip.Transform.LocalScale = new Vector3(TileSize(path) * pressed);
        }
        if (Halo is not null)
        {
            Halo.Color = path[0].Color.WithAlpha(HaloAlpha * alpha * (moving >= 0f ? 1f : 0f));
            Halo.Transform.LocalScale = new Vector3(TileSize(path));
        }
    }

    private static float TileSize(List<Tile> path) => Vector3.Distance(path[0].Transform.Position, path[1].Transform.Position);

    private void Show(bool shown)
    {
        if (Tip is not null)
        {
            Tip.Enabled = shown;
        }
        if (Halo is not null)
        {
            Halo.Enabled = shown;
        }
    }

    /// <summary>The shortest path of the board's answer that still makes a move worth watching: the easiest one to follow.</summary>
    private List<Tile>? CurrentPath()
    {
        if (Board is not { } board || board.Tiles.Length == 0)
        {
            return null;
        }
        if (ReferenceEquals(_boardShown, board.Tiles))
        {
            return _path;
        }
        _boardShown = board.Tiles;
        _time = 0f;
        _path = null;
        if (_planner.SolutionOf(board) is not { } solution)
        {
            return null;
        }
        var shown = solution.Paths.Where(p => p.Count >= ShortestShown).MinBy(p => p.Count) ?? solution.Paths.MaxBy(p => p.Count);
        _path = shown?.Select(cell => board.Tiles[solution.Board.Column(cell), solution.Board.Row(cell)]).ToList();
        return _path;
    }
}
