using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// The home page's road of levels in its scroll view: the icons below and above the last passed level, the burst of
/// the opening effect on the level-to-play icon, and the two road components. The geometry is worked out so that the
/// opening effect's scroll target, 0.2 of the way up, brings the level to play to the middle of the page.
/// </summary>
public static class HomeRoadBuilder
{
    public const int DownNodeCount = 6;
    public const int NodeCount = 27;

    private const float Spacing = HomeRoad.NodeSpacing;
    private const float FirstHeight = HomeRoad.FirstNodeHeight;
    private const float Winding = 200f;
    private const float WindingStep = 0.8f;
    /// <summary>Room under the lowest icon, so that at the bottom of the road it shows whole, above the fade.</summary>
    private const float BottomRoom = RoadIconView.Reach + RoadFade.FadeHeight + 10f;
    /// <summary>Where the level to play sits, above the bottom of the view, after the opening effect's scroll…</summary>
    public const float FocusAfterMove = 640f;
    /// <summary>…and where it sits after a plain refresh: a little lower, so the effect's scroll lifts the new level into place.</summary>
    public const float FocusAtRest = 560f;

    public sealed record Parts(HomeRoad Controller, RoadScroll Generator, UIScrollView Scroll, ParticleEffect Burst, IReadOnlyList<RoadIcon> Icons);

    /// <param name="page">the home page, shown and hidden with the Home tab</param>
    /// <param name="host">an object that stays active while the menu shows, even on the other tabs</param>
    public static Parts Build(Transform page, Transform host, bool developmentKeys)
    {
        // The view ends above the play control, so no icon is ever drawn under it.
        var viewHeight = Canvas.DesignHeight - UiTheme.HeaderHeight - MenuShellView.ControlsTop;
        var lowest = Height(0);
        var origin = BottomRoom - lowest;
        var contentHeight = viewHeight + (origin + Height(DownNodeCount + 1) - FocusAfterMove) / RoadScroll.MoveTarget;
        var hidden = contentHeight - viewHeight;

        var scroll = UIFactory.ScrollView(page, "Road View", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, contentHeight);
        scroll.GetComponent<UIRect>()!.Stretch(0f, MenuShellView.ControlsTop, 0f, UiTheme.HeaderHeight);
        var road = UIFactory.Element(scroll.Content!.Transform, "Road", UIAnchor.Bottom, new Vector2(0f, origin), Vector2.Zero);

        // Bottom to top, so each icon is drawn over the road piece that comes up to it from below.
        var icons = new List<RoadIcon>();
        var total = DownNodeCount + NodeCount;
        for (var k = 0; k < total; k++)
        {
            // The top icon's road goes on past the top of the content: the road never ends in empty space.
            var next = k + 1 < total ? Position(k + 1) : Position(k) + (Position(k + 1) - Position(k)) * 3f;
            var name = k < DownNodeCount ? "Down Node " + (DownNodeCount - 1 - k) : "Node " + (k - DownNodeCount);
            icons.Add(RoadIconView.Build(road.Transform, name, Position(k), next));
        }
        var downNodes = icons.Take(DownNodeCount).Reverse().ToList();
        foreach (var icon in downNodes)
        {
            icon.SceneObject.SetActive(false);
        }
        var nodes = icons.Skip(DownNodeCount).ToList();
        scroll.SceneObject.AddComponent<RoadFade>(f =>
        {
            f.View = scroll.Viewport;
            f.Icons = icons;
        });

        var burst = UiParticles.Create(road.Transform, "Open Burst", Position(DownNodeCount + 1), ConfigureBurst);
        burst.SceneObject.SetActive(false);

        var generator = scroll.SceneObject.AddComponent<RoadScroll>(g =>
        {
            g.ScrollRect = scroll;
            g.ParticleSystem = burst;
            g.DevelopmentKeys = developmentKeys;
        });
        foreach (var icon in icons)
        {
            icon.Scroll = generator;
        }
        var rest = (origin + Height(DownNodeCount + 1) - FocusAtRest) / hidden;
        var controller = host.SceneObject.AddComponent<HomeRoad>(c =>
        {
            c.Scroll = scroll;
            c.Nodes = nodes;
            c.DownNodes = downNodes;
            c.TargetPosition = new Vector2(0f, rest);
        });
        return new Parts(controller, generator, scroll, burst, icons);
    }

    /// <summary>The height the road controller gives the k-th icon from the bottom.</summary>
    private static float Height(int k) => k < DownNodeCount
        ? Spacing - Spacing * (DownNodeCount - 1 - k)
        : FirstHeight + Spacing * (k - DownNodeCount);

    private static Vector2 Position(int k) => new(Winding * MathF.Sin(k * WindingStep), Height(k));

    private static void ConfigureBurst(ParticleEffect p)
    {
        p.BurstCount = 32;
        p.MaxParticles = 40;
        p.Duration = 0.1f;
        p.Lifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(380f, 760f);
        p.StartSize = new FloatRange(26f, 46f);
        p.StartRotation = new FloatRange(0f, 360f);
        p.AngularVelocity = new FloatRange(-240f, 240f);
        p.Damping = 3f;
        p.Gravity = new Vector2(0f, -520f);
        p.EndSizeFactor = 0.35f;
        p.StartColors = [RoadIconView.OpenRing, UiTheme.Coin, UiTheme.Text, UiTheme.SuccessLight];
        p.Sprite = Sprite.Named("star");
    }
}
