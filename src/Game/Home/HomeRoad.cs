using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// The road of level icons on the home page. The icons are laid out with the scene; each refresh gives every icon its
/// look from the current level. It sits on an object that stays active while the home page is hidden, because the
/// Home tab refreshes the road just before it shows the page.
/// </summary>
public sealed class HomeRoad : Behaviour, IHomeRoad
{
    private LevelManager? _levels;

    /// <summary>The level whose icon is the one to play.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public const float NodeSpacing = 300f;
    public const float FirstNodeHeight = 600f;

    public UIScrollView? Scroll { get; set; }
    /// <summary>From the last passed level upward: 0 the last passed level, 1 the level to play, 2 and on closed.</summary>
    public List<RoadIcon> Nodes { get; set; } = new();
    /// <summary>Below <see cref="Nodes"/>[0], for older passed levels: 0 is one level lower, 1 two lower, and so on.</summary>
    public List<RoadIcon> DownNodes { get; set; } = new();
    public Vector2 TargetPosition { get; set; }
    public float CurrentY { get; set; }
    /// <summary>The last passed level as of the latest refresh.</summary>
    public int CurrentLevel { get; set; } = 1;

    protected override void Start()
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            SetHeight(Nodes[i], FirstNodeHeight + NodeSpacing * i);
        }
        for (var i = 0; i < DownNodes.Count; i++)
        {
            SetHeight(DownNodes[i], NodeSpacing - NodeSpacing * i);
        }
    }

    public void UpdateNodes()
    {
        CurrentLevel = Levels.CurrentLevel - 1;
        Log.Info("Update Nodes " + CurrentLevel);
        if (CurrentLevel >= 2)
        {
            var below = Math.Min(DownNodes.Count, CurrentLevel - 1);
            for (var i = 1; i <= below; i++)
            {
                DownNodes[i - 1].SceneObject.SetActive(true);
                DownNodes[i - 1].Set(-i, CurrentLevel);
            }
        }
        for (var q = 0; q < Nodes.Count; q++)
        {
            Nodes[q].Set(q, CurrentLevel);
        }
        if (Scroll is not null)
        {
            Scroll.VerticalNormalizedPosition = TargetPosition.Y;
        }
    }

    /// <summary>Told when a bonus level is won; the road has nothing to show for it.</summary>
    public void NewNode()
    {
    }

    private static void SetHeight(RoadIcon node, float height)
    {
        var transform = node.Transform;
        transform.LocalPosition = transform.LocalPosition with { Y = height };
    }
}
