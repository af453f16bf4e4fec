/*
 * Checks the menu's footer: which tab is selected, which page shows with it, and how the tabs look
 * when tapped, idled or hovered. Each test opens the menu through OpenMenu, acts by tap, direct
 * call or pointer, and then lets time pass so that the tab animations settle before it looks.
 * LooksSelected and LooksIdle describe the two settled looks, while PadOverBand and Distance
 * compare colours as they appear on screen. A tab's look and the footer's State are checked
 * separately because they can differ.
 */
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Menus;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

public class MenusFooterTests
{
    /// <summary>
    /// The last opened node equals the stored level, so the menu opens without the effect for a
    /// newly reached level.
    /// </summary>
    private static MenusScene OpenMenu() => new MenusScene(5, s => s.Int(StoreKeys.LastNode, 5)).Open();

    /// <summary>
    /// Selection rewrites the button's normal colour, so the selected state shows as Normal being
    /// equal to Selected. The icon's height gets a small tolerance, since it is an animated float.
    /// </summary>
    private static bool LooksSelected(FooterTab tab) =>
        tab.Button!.Colors.Normal == tab.Button.Colors.Selected
        && tab.Text!.LocalScale == Vector3.One
        && MathF.Abs(tab.Icon!.Transform.LocalPosition.Y - FooterTab.SelectedIconHeight) < 1e-3f;

    /// <summary>
    /// This is not the opposite of LooksSelected: halfway through the animation a tab meets
    /// neither, so a test has to wait before asking.
    /// </summary>
    private static bool LooksIdle(FooterTab tab) =>
        tab.Button!.Colors.Normal == tab.IdleColor
        && tab.Text!.LocalScale == Vector3.Zero
        && MathF.Abs(tab.Icon!.Transform.LocalPosition.Y) < 1e-3f;

    /// <summary>
    /// The toggles stand in the order of Footer.Status, with home in the middle, so home alone
    /// reads false, true, false.
    /// </summary>
    private static bool[] TogglesOn(Footer footer) => footer.Toggles.Select(t => t.IsOn).ToArray();

    [Fact]
    public void The_raised_home_circle_keeps_clear_of_the_play_control()
    {
        var scene = OpenMenu().Seconds(1.2f);
        var circle = scene.Footer.HomeTab!.Icon!.Rect!.CanvasRect;
        var play = scene.Button("Play Button").GetComponent<UIRect>()!.CanvasRect;

        // Y grows upwards here, so the play control's Y is its lower edge and the gap is that edge
        // minus the circle's top.
        Assert.True(play.Y - circle.Top >= 20f, $"the circle's top is at {circle.Top}, the play control's bottom at {play.Y}");
    }

    [Fact]
    public void Opening_the_menu_selects_home_with_the_road_refreshed_and_only_its_page_on()
    {
        var scene = OpenMenu().Seconds(1.2f);
        var footer = scene.Footer;

        Assert.Equal(Footer.Status.Home, footer.State);
        // Nobody taps home in this test; opening the menu goes through the same logged home
        // selection. Stored level 5 means four passed levels, hence "Update Nodes 4".
        Assert.True(scene.Test.Logged(LogTexts.ClickHome));
        Assert.True(scene.Test.Logged("Update Nodes 4"));
        Assert.True(LooksSelected(footer.HomeTab!));
        Assert.True(LooksIdle(footer.CalendarTab!));
        Assert.True(LooksIdle(footer.LeaderboardTab!));
        Assert.Equal([false, true, false], TogglesOn(footer));
        Assert.True(scene.PageShown("Home Page"));
        Assert.False(scene.PageShown("Calendar Page"));
        Assert.False(scene.PageShown("Leaderboard Page"));
    }

    [Theory]
    [InlineData("Calendar Tab", Footer.Status.Calendar, "Calendar Page")]
    [InlineData("Leaderboard Tab", Footer.Status.Leaderboard, "Leaderboard Page")]
    public void A_tapped_tab_shows_its_page_and_stops_the_footer_sparkle(string tab, Footer.Status status, string page)
    {
        var scene = OpenMenu();
        var footer = scene.Footer;
        // The sparkle has to be playing beforehand, or finding it stopped after the tap would
        // prove nothing.
        Assert.True(footer.Particle!.IsPlaying);

        scene.Tap(scene.Button(tab));
        scene.Seconds(1.2f);

        Assert.Equal(status, footer.State);
        Assert.True(scene.PageShown(page));
        Assert.False(scene.PageShown("Home Page"));
        Assert.Equal(1, TogglesOn(footer).Count(on => on));
        // Together with the count of one above, this pins the lit toggle to the tapped tab, using
        // the status value as its index.
        Assert.True(footer.Toggles[(int)status].IsOn);
        Assert.False(footer.Particle.IsPlaying);
        Assert.False(footer.Particle.SceneObject.ActiveSelf);
        Assert.True(LooksIdle(footer.HomeTab!));
        var selected = status == Footer.Status.Calendar ? footer.CalendarTab! : footer.LeaderboardTab!;
        Assert.True(LooksSelected(selected));
        // The home page's own controls fade out with it instead of standing over the other pages.
        foreach (var control in new[] { "Play Button", "Workshop Button", "Open Code Button" })
        {
            Assert.True(scene.Button(control).Transform.IsChildOf(scene.Flow.Find("Home Page").Transform), control + " stands outside the home page");
        }

        scene.Tap(scene.Button("Home Tab"));
        scene.Seconds(1.2f);
        Assert.True(scene.PageShown("Home Page"));
        Assert.False(scene.PageShown(page));
        // Home leaves the sparkle as the other tab left it.
        Assert.False(footer.Particle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_home_from_another_tab_shows_the_road_where_the_refresh_puts_it()
    {
        var scene = OpenMenu();
        scene.Tap(scene.Button("Calendar Tab"));
        scene.Seconds(0.5f);
        scene.Tap(scene.Button("Home Tab"));
        scene.Seconds(0.5f);

        // After the round trip the scroll must rest at the position the road's refresh worked out,
        // not where it stood when the tab was left.
        Assert.Equal(scene.Road.TargetPosition.Y, scene.Road.Scroll!.NormalizedPosition, 3);
    }

    [Fact]
    public void Home_does_not_touch_a_playing_sparkle()
    {
        var scene = OpenMenu();
        // Home is already the selected tab, so this repeats its selection. Unlike the other tabs,
        // home must leave the sparkle running.
        scene.Footer.HomeClick();
        scene.Seconds(0.2f);

        Assert.True(scene.Footer.Particle!.IsPlaying);
        Assert.True(scene.Footer.Particle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Idle_buttons_at_a_level_start_keep_the_selected_tab_and_the_next_menu_selects_home_again()
    {
        var scene = OpenMenu();
        scene.Tap(scene.Button("Calendar Tab"));
        // No time passes between the tap and this call, so the idling has to win over a selection
        // that has only just begun.
        scene.Footer.IdleButtons();
        scene.Seconds(1.2f);

        // Idling changes the look and not the state: the footer still reports Calendar while that
        // tab is drawn idle.
        Assert.Equal(Footer.Status.Calendar, scene.Footer.State);
        Assert.True(LooksIdle(scene.Footer.CalendarTab!));
        Assert.True(scene.Test.Logged("Button Idle Calendar Tab"));

        // Opening the menu selects home whatever State was left behind, here Calendar.
        scene.Flow.UI.OpenMenuUI();
        scene.Seconds(1.2f);
        Assert.Equal(Footer.Status.Home, scene.Footer.State);
        Assert.True(LooksSelected(scene.Footer.HomeTab!));
        Assert.True(scene.PageShown("Home Page"));
    }

    [Fact]
    public void Selecting_the_same_tab_twice_keeps_the_selected_colour()
    {
        var scene = OpenMenu();
        scene.Tap(scene.Button("Leaderboard Tab"));
        // The second tap follows without a wait, so it reaches a tab that is already selected and
        // must neither toggle it back nor spoil its stored colours.
        scene.Tap(scene.Button("Leaderboard Tab"));
        scene.Seconds(1.2f);

        Assert.True(LooksSelected(scene.Footer.LeaderboardTab!));
    }

    [Fact]
    public void The_footer_logs_the_screen_width_when_it_is_created()
    {
        var scene = OpenMenu();

        Assert.True(scene.Test.Logged("Width is 1080"));
    }

    /// <summary>The tab's pad as the player sees it: its colour laid over the footer band.</summary>
    private static Color PadOverBand(FooterTab tab)
    {
        var pad = tab.Button!.GetComponent<UIGraphic>()!.DrawColor;
        // The pad's alpha serves only as the blend weight, which is why the colour itself is made
        // opaque first. An alpha of 0.25 gives a quarter pad and three quarters band; an alpha of
        // 0 gives the bare band.
        return Color.Lerp(UiTheme.Band, pad with { A = 1f }, pad.A);
    }

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha is left out because PadOverBand has
    /// already blended it in.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    private static void HoverOver(MenusScene scene, FooterTab tab)
    {
        // The pointer moves without pressing, and the half second lets the button's colour change
        // finish.
        scene.World.Input.MoveTo(tab.Button!.GetComponent<UIRect>()!.CanvasCenter);
        scene.Seconds(0.5f);
    }

    [Theory]
    [InlineData(Footer.Status.Calendar)]
    [InlineData(Footer.Status.Leaderboard)]
    public void Hovering_an_idle_tab_does_not_make_it_look_selected_and_the_selected_tab_keeps_its_look(Footer.Status hovered)
    {
        var scene = OpenMenu().Seconds(1.2f);
        var footer = scene.Footer;
        var home = footer.HomeTab!;
        var tab = hovered == Footer.Status.Calendar ? footer.CalendarTab! : footer.LeaderboardTab!;
        // Taken before the pointer moves, so it is the selected look without any hover and serves
        // as the reference for both halves of the test.
        var selectedLook = PadOverBand(home);

        HoverOver(scene, tab);
        // Confirms that the pointer really reached the tab; otherwise an unchanged colour would
        // pass the test for the wrong reason.
        Assert.True(tab.Button!.IsPointerInside);
        var hoveredLook = PadOverBand(tab);
        // Hovering may tint the pad, but the result has to stay closer to the bare band than to
        // the selected look.
        Assert.True(Distance(hoveredLook, UiTheme.Band) < Distance(hoveredLook, selectedLook),
            $"hovered {hoveredLook} is nearer the selected {selectedLook} than the idle band {UiTheme.Band}");
        Assert.True(LooksIdle(tab));
        Assert.Equal(Footer.Status.Home, footer.State);

        HoverOver(scene, home);
        Assert.True(home.Button!.IsPointerInside);
        // For the selected tab no tint at all is allowed: the colour must be exactly the one taken
        // before hovering.
        Assert.Equal(selectedLook, PadOverBand(home));
        Assert.True(LooksSelected(home));
    }
}
