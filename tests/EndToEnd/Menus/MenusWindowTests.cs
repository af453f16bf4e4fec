using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Menus;

/// <summary>The home menu in the real window: the settings switch kept across a restart, the footer's pages, and the road.</summary>
[Collection(DesktopCollection.Name)]
public sealed class MenusWindowTests(DisplayServer server) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly Rgb SwitchOn = Rgb.Of(UiTheme.Success);
    private static readonly Rgb SwitchOff = Rgb.Of(UiTheme.StarOff);
    private static readonly Rgb Play = Rgb.Of(UiTheme.Success);
    private static readonly Rgb OpenLevel = Rgb.Of(RoadIconView.OpenColor);
    private static readonly Rgb Badge = Rgb.Of(RoadIconView.BadgeColor);

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-menus-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void Sound_switched_off_in_the_settings_is_still_off_after_a_restart()
    {
        var display = server.Require("xdotool", "import");
        var store = Players.AtLevel(level: 5);
        var layout = new GameLayout(Width, Height, store);
        var row = layout.Element("Sound Row");
        var track = layout.WindowRect("Switch");

        using (var game = Start(display, store))
        {
            OpenSettings(game, layout);
            var open = game.WaitForPicture("menus-settings-open", p => p.Covered(track, SwitchOn) > 0.5);
            Assert.True(open.Covered(track, SwitchOn) > 0.5, "the sound switch does not show on in a new game");

            Press(game, "menus-settings-sound-row", row, layout.WindowRect("Sound Row"));
            Assert.Equal(0, new StoreFile(_dataDir).IntBecomes(StoreKeys.SoundStatus, 0));
            var off = game.WaitForPicture("menus-settings-sound-off", p => p.Covered(track, SwitchOff) > 0.5);
            Assert.True(off.Covered(track, SwitchOff) > 0.5, "the sound switch does not show off after a press");
            Quit(game);
        }

        using (var game = Start(display, store))
        {
            OpenSettings(game, layout);
            var again = game.WaitForPicture("menus-settings-after-restart", p => p.Covered(track, SwitchOff) > 0.5);
            Assert.True(again.Covered(track, SwitchOff) > 0.5, "the sound switch shows on again after a restart");
            Assert.True(again.Covered(track, SwitchOn) < 0.1);
            Assert.Equal(0, new StoreFile(_dataDir).IntBecomes(StoreKeys.SoundStatus, 0));
            Quit(game);
        }
    }

    [Fact]
    public void The_three_footer_tabs_each_bring_their_own_page()
    {
        var display = server.Require("xdotool", "import");
        var store = Players.AtLevel(level: 5);
        var layout = new GameLayout(Width, Height, store);
        var road = Between(layout, "Road View", "Play Control");
        var play = layout.WindowRect("Play Button");
        var calendarPlay = layout.WindowRect("Play Free");
        // The home page: the level to play on the road and the play control under it.
        bool Home(Picture p) => p.Covered(road, OpenLevel) > 0.005 && p.Covered(play, Play) > 0.4;
        bool Calendar(Picture p) => p.Covered(calendarPlay, Play) > 0.5;

        using var game = Start(display, store);
        var home = game.WaitForSettled("menus-footer-home", Home);
        Assert.True(Home(home), "the home page is not in view when the menu opens");
        Assert.False(Calendar(home));

        game.ClickForNext(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
        var calendar = game.WaitForSettled("menus-footer-calendar", p => Calendar(p) && !Home(p));
        Assert.True(Calendar(calendar), "the calendar page's play control is not in view");
        Assert.False(Home(calendar), "the home page still shows with the calendar");

        game.ClickForNext(layout.Element("Leaderboard Tab"), "Button Idle Calendar Tab");
        var leaderboard = game.WaitForSettled("menus-footer-leaderboard", p => !Calendar(p) && !Home(p));
        Assert.False(Calendar(leaderboard), "the calendar page still shows with the leaderboard");
        Assert.False(Home(leaderboard), "the home page still shows with the leaderboard");

        game.ClickForNext(layout.Element("Home Tab"), LogTexts.ClickHome);
        var back = game.WaitForSettled("menus-footer-home-again", Home);
        Assert.True(Home(back), "the home page did not come back");
        Quit(game);
    }

    [Fact]
    public void The_road_shows_the_level_to_play_and_the_size_badges_ahead()
    {
        var display = server.Require("xdotool", "import");
        var store = Players.AtLevel(level: 44);
        var layout = new GameLayout(Width, Height, store);
        var visible = Between(layout, "Road View", "Play Control");

        using (var game = Start(display, store))
        {
            var rest = game.WaitForPicture("menus-road-level-44", p => p.Covered(visible, OpenLevel) > 0.005);
            Assert.True(rest.Covered(visible, OpenLevel) > 0.005, "the level to play is not in view");

            // Level 49 opens the 6x6 boards: roll the road up to it.
            game.Xdo.Wheel(game.Id, new Vector2(Width / 2f, Height / 2f), 10);
            var ahead = game.WaitForPicture("menus-road-level-44-ahead", p => p.Covered(visible, Badge) > 0.001);
            Assert.True(ahead.Covered(visible, Badge) > 0.001, "no size badge came into view up the road");
            Quit(game);
        }

        Directory.Delete(_dataDir, recursive: true);
        Directory.CreateDirectory(_dataDir);
        // A new player plays level 1 straight away; losing it (the F key of a development run) opens the menu.
        using (var game = Start(display, new Dictionary<string, int>(), "--dev"))
        {
            game.Game.WaitForLine(LogTexts.GenerateLevel);
            game.Xdo.Key(game.Id, "f");
            game.Game.WaitForLine(LogTexts.GameFail);
            var first = game.WaitForPicture("menus-road-level-1", p => p.Covered(visible, OpenLevel) > 0.005);
            Assert.True(first.Covered(visible, OpenLevel) > 0.005, "level 1 is not open on the road");
            Quit(game);
        }
    }

    /// <summary>The part of <paramref name="name"/> above the top of <paramref name="below"/>, in window pixels.</summary>
    private static (int X, int Y, int Width, int Height) Between(GameLayout layout, string name, string below)
    {
        var rect = layout.WindowRect(name);
        return (rect.X, rect.Y, rect.Width, layout.WindowRect(below).Y - rect.Y);
    }

    /// <summary>The game in its window on this test's data folder, which may be its second run.</summary>
    private GameWindow Start(string display, IReadOnlyDictionary<string, int> store, params string[] extra)
    {
        if (!File.Exists(StorePath))
        {
            var ints = string.Join(",", store.Select(kv => $"\"{kv.Key}\":{kv.Value}"));
            File.WriteAllText(StorePath, "{\"ints\":{" + ints + "},\"strings\":{}}");
        }
        var game = GameWindow.Start(display, _dataDir, Width, Height, extra);
        try
        {
            if (store.GetValueOrDefault(StoreKeys.GameLevel, 1) >= 2)
            {
                game.WaitForLine(LogTexts.ClickHome);
            }
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void Quit(GameWindow game) => Assert.Equal(0, game.Quit());

    /// <summary>The header's settings control, pressed until the panel says it opened: pressed once, as a second press would land on the dimmed screen and close it.</summary>
    private static void OpenSettings(GameWindow game, GameLayout layout)
    {
        var opened = game.Game.CountLines(LogTexts.SettingsOpen);
        Press(game, "menus-settings-button", layout.Element("Settings Button"), layout.WindowRect("Settings Button"));
        game.Game.WaitForLineCount(LogTexts.SettingsOpen, opened + 1);
    }

    /// <summary>
    /// A press held until the control shows its pressed tint, then let go. A quick click can fall into one stalled
    /// frame, press and release seen together, and be lost; a retried click on a switch might flip it twice.
    /// </summary>
    private static void Press(GameWindow game, string name, Vector2 at, (int X, int Y, int Width, int Height) rect)
    {
        game.Xdo.MoveTo(game.Id, at);
        var idle = ScreenCapture.Capture(game.Xdo.Display, game.Id, name + "-idle");
        var fill = Commonest(idle, rect);
        var before = idle.Covered(rect, fill, 3);
        // The pressed tint darkens the fill by a fifth; hovering lightens it by far less than the tolerance.
        bool Pressed(Picture p) => p.Covered(rect, fill, 3) < before / 2;
        game.Xdo.Down();
        Picture held;
        try
        {
            held = ScreenCapture.WaitFor(game.Xdo.Display, game.Id, name + "-pressed", Pressed, Patience);
        }
        finally
        {
            game.Xdo.Up();
        }
        Assert.True(Pressed(held), $"{name} never showed pressed (fill {fill}, {before:P0} of it before the press)");
    }

    private static Rgb Commonest(Picture picture, (int X, int Y, int Width, int Height) rect)
    {
        var counts = new Dictionary<Rgb, int>();
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                var c = picture[x, y];
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        }
        return counts.MaxBy(kv => kv.Value).Key;
    }

    private string StorePath => Path.Combine(_dataDir, "store.json");
}
