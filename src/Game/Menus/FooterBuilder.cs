using System.Numerics;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The menu's footer band: three tabs (calendar, home, leaderboard) with drawn icons that rise when selected and
/// labels that appear under them, the three page toggles that show one page at a time (fading it in), and a slow
/// sparkle over the home tab that greets the player until another tab is chosen.
/// </summary>
public static class FooterBuilder
{
    public const float TabWidth = Canvas.DesignWidth / 3f;
    private const float BubbleSize = 140f;
    /// <summary>The top of the chosen tab's raised circle above the screen's bottom: what stands over the footer keeps above it.</summary>
    public const float RaisedIconTop = UiTheme.FooterHeight * 0.5f + FooterTab.SelectedIconHeight + BubbleSize * 0.5f;
    private const float GlyphSize = 78f;
    private const float LabelHeight = -58f;

    private static readonly Color Bubble = Color.FromHex("#343c52");
    private static readonly Color SelectedPad = RoadIconView.OpenColor.WithAlpha(0.12f);
    /// <summary>A faint neutral wash under the pointer: it says "can press" without looking like the chosen tab.</summary>
    private static readonly Color HoverPad = Color.White.WithAlpha(0.035f);

    public sealed record Parts(Footer Footer, SceneObject Root, IReadOnlyList<UIToggle> Toggles, UIToggleGroup Group, ParticleEffect Particle);

    /// <param name="pages">the calendar, home and leaderboard pages, in tab order; each is shown while its toggle is on</param>
    public static Parts Build(Transform menuRoot, IReadOnlyList<SceneObject> pages)
    {
        var footer = UIFactory.Element(menuRoot, "Footer", UIAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, UiTheme.FooterHeight));
        var band = UIFactory.Fill(footer.Transform, "Band", UiTheme.Band);
        band.SceneObject.AddComponent<HoverLog>();
        UIFactory.Image(footer.Transform, "Edge", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 3f), Color.White.WithAlpha(0.06f)).RaycastTarget = false;

        var group = footer.SceneObject.AddComponent<UIToggleGroup>();
        var toggles = new List<UIToggle>();
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var holder = UIFactory.Element(footer.Transform, "Page Toggle " + i, UIAnchor.Center, Vector2.Zero, Vector2.Zero);
            var toggle = holder.SceneObject.AddComponent<UIToggle>(t =>
            {
                t.Interactable = false;
                t.SetIsOnWithoutNotify(i == (int)Footer.Status.Home);
                t.Group = group;
            });
            var look = page.GetComponent<UIGroup>() ?? page.AddComponent<UIGroup>();
            toggle.OnValueChanged.AddListener(on => ShowPage(look, on));
            ShowPage(look, toggle.IsOn, fade: false);
            toggles.Add(toggle);
        }

        var calendar = Tab(footer.Transform, Footer.Status.Calendar, "Calendar", g => MenuIcons.Calendar(g, GlyphSize, UiTheme.Text, Bubble));
        var home = Tab(footer.Transform, Footer.Status.Home, "Home", g => MenuIcons.Home(g, GlyphSize, UiTheme.Text, Bubble));
        var leaderboard = Tab(footer.Transform, Footer.Status.Leaderboard, "Leaderboard", g => MenuIcons.Leaderboard(g, GlyphSize, UiTheme.Text));
        home.ActivateOnStart = true;

        var sparkle = UiParticles.Create(home.Transform, "Footer Sparkle", new Vector2(0f, FooterTab.SelectedIconHeight), ConfigureSparkle);

        var controller = footer.SceneObject.AddComponent<Footer>(f =>
        {
            f.ButtonCalendar = calendar.Button;
            f.ButtonHome = home.Button;
            f.ButtonLeaderboard = leaderboard.Button;
            f.CalendarTab = calendar;
            f.HomeTab = home;
            f.LeaderboardTab = leaderboard;
            f.Toggles = toggles;
            f.ToggleGroup = group;
            f.Particle = sparkle;
        });
        return new Parts(controller, footer.SceneObject, toggles, group, sparkle);
    }

    /// <summary>
    /// A page stays active while another is shown, only faded out and out of the pointer's reach: the road keeps its
    /// scroll position and its opening effect runs on even while the player looks at another tab.
    /// </summary>
    public static void ShowPage(UIGroup page, bool on, bool fade = true)
    {
        page.World.Tweens.Kill(page);
        page.Interactable = on;
        page.BlocksRaycasts = on;
        if (on && fade)
        {
            page.Alpha = 0f;
            page.TweenFade(1f, 0.2f);
            return;
        }
        page.Alpha = on ? 1f : 0f;
    }

    private static FooterTab Tab(Transform footer, Footer.Status status, string label, Action<Transform> drawGlyph)
    {
        var x = ((int)status - 1) * TabWidth;
        var button = UIFactory.Button(footer, label + " Tab", UIAnchor.Center, new Vector2(x, 0f), new Vector2(TabWidth - 24f, UiTheme.FooterHeight - 24f),
            Color.White);
        button.Colors = new ColorBlock(Color.Clear, HoverPad, SelectedPad.WithAlpha(0.26f), SelectedPad, Color.Clear, FadeDuration: 0.15f);
        var selected = status == Footer.Status.Home;

        var bubble = UIFactory.Image(button.Transform, "Icon", UIAnchor.Center, Vector2.Zero, new Vector2(BubbleSize, BubbleSize), Bubble, UIShape.Circle);
        bubble.RaycastTarget = false;
        bubble.OutlineWidth = 6f;
        bubble.OutlineColor = UiTheme.Band;
        drawGlyph(bubble.Transform);

        var text = UIFactory.Label(button.Transform, "Label", label, UiTheme.CaptionSize, UIAnchor.Center, new Vector2(0f, LabelHeight),
            new Vector2(TabWidth - 30f, 56f), UiTheme.Text, bold: true);
        text.RaycastTarget = false;

        // The first look matches the home tab's selection, so the menu's first opening does not animate from nothing.
        bubble.Transform.LocalPosition = new Vector3(0f, selected ? FooterTab.SelectedIconHeight : 0f, 0f);
        text.Transform.LocalScale = selected ? Vector3.One : Vector3.Zero;

        return button.SceneObject.AddComponent<FooterTab>(c =>
        {
            c.Button = button;
            c.Icon = bubble;
            c.Text = text.Transform;
        });
    }

    private static void ConfigureSparkle(ParticleEffect p)
    {
        p.Looping = true;
        p.PlayOnAwake = true;
        p.Duration = 2f;
        p.EmissionRate = 7f;
        p.MaxParticles = 24;
        p.Shape = ParticleEmitterShape.Circle;
        p.ShapeSize = new Vector2(BubbleSize * 0.55f, BubbleSize * 0.55f);
        p.Lifetime = new FloatRange(1.1f, 1.8f);
        p.StartSpeed = new FloatRange(18f, 55f);
        p.DirectionAngle = 90f;
        p.SpreadAngle = 140f;
        p.StartSize = new FloatRange(10f, 20f);
        p.EndSizeFactor = 0.4f;
        p.StartColors = [UiTheme.Coin, UiTheme.Text, RoadIconView.OpenRing];
        p.Sprite = Sprite.Named("star");
    }
}
