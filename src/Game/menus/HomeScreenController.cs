using System.Numerics;
using Linkline.Platform.UI;

/// <summary>
/// The road of level icons on the home page. The icons are laid out with the scene; each refresh gives every icon its
/// look from the current level. It sits on an object that stays active while the home page is hidden, because the
/// Home tab refreshes the road just before it shows the page.
/// </summary>
public sealed class HomeScreenController : Singleton<HomeScreenController>, IHomeRoad
{
    public const float NodeSpacing = 300f;
    public const float FirstNodeHeight = 600f;

    public UIScrollView? scroll;
    /// <summary>From the last passed level upward: 0 the last passed level, 1 the level to play, 2 and on closed.</summary>
    public List<LevelImageController> nodes = new();
    /// <summary>Below <see cref="nodes"/>[0], for older passed levels: 0 is one level lower, 1 two lower, and so on.</summary>
    public List<LevelImageController> downNodes = new();
    public Vector2 targetPosition;
    public float currenY;
    /// <summary>The last passed level as of the latest refresh.</summary>
    public int currentLevel = 1;

    protected override void Start()
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            SetHeight(nodes[i], FirstNodeHeight + NodeSpacing * i);
        }
        for (var i = 0; i < downNodes.Count; i++)
        {
            SetHeight(downNodes[i], NodeSpacing - NodeSpacing * i);
        }
    }

    public void UpdateNodes()
    {
        currentLevel = (LevelManager.Instance?.currentLevel ?? 1) - 1;
        Log.Info("Update Nodes " + currentLevel);
        if (currentLevel >= 2)
        {
            var below = Math.Min(downNodes.Count, currentLevel - 1);
            for (var i = 1; i <= below; i++)
            {
                downNodes[i - 1].SceneObject.SetActive(true);
                downNodes[i - 1].Set(-i, currentLevel);
            }
        }
        for (var q = 0; q < nodes.Count; q++)
        {
            nodes[q].Set(q, currentLevel);
        }
        if (scroll is not null)
        {
            scroll.VerticalNormalizedPosition = targetPosition.Y;
        }
    }

    /// <summary>Told when a bonus level is won; the road has nothing to show for it.</summary>
    public void NewNode()
    {
    }

    private static void SetHeight(LevelImageController node, float height)
    {
        var transform = node.Transform;
        transform.LocalPosition = transform.LocalPosition with { Y = height };
    }
}
