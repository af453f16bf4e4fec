/*
 * Sends instant clicks to the real window and takes the game's log lines as proof that each one
 * landed. Both tests build a GameLayout with the window's own size to find where to click, so the
 * layout has to describe the same state the game is in. One plays level 1 from its stored
 * solution, the other starts from a store file written before the game opens.
 */
using System.Numerics;
using Linkline.EndToEnd.Journey;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Screens;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Window;

/// <summary>Clicks whose press and release reach the game in one frame (a trackpad's tap) count as slower ones do.</summary>
[Collection(DesktopCollection.Name)]
public sealed class QuickClickWindowTests(DisplayServer server)
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);

    [Fact]
    public void Instant_clicks_tap_two_nodes_and_press_the_tutorials_continue_control()
    {
        using var window = GameWindow.Open(server, Width, Height, "--dev");
        window.Game.WaitForLine(LogTexts.CurrentLevelPrefix + "1");
        window.Game.WaitForLine(LogTexts.GenerateLevel);
        var layout = new GameLayout(Width, Height);
        var levels = new ShippedLevels();
        var (type, index, mirror) = levels.Level(1);
        // The first cell of each of the first two paths is clicked below, so the two presses fall
        // on nodes of different paths.
        var paths = levels.Solution(type, index, mirror);

        // A tap on a node is a press there; the second one is only a new press if the first one's release was seen.
        foreach (var (column, row) in new[] { paths[0][0], paths[1][0] })
        {
            window.InstantClickUntil(layout.Tile(column, row), $"Hit {column}x{row} ");
        }

        window.Xdo.Key(window.Id, "s");
        window.Game.WaitForLine(LogTexts.TutorialSuccessPrefix + "1");
        // The click goes 70 pixels left of the control's point and the colour is sampled 62
        // further left, 132 in all. Waiting for that colour keeps the click from coming before the
        // control is drawn.
        var next = layout.Element("Continue Button") - new Vector2(70f, 0f);
        var shown = window.WaitForPicture("quick-click-continue", p => p.Around((int)next.X - 62, (int)next.Y, 1).IsNear(Success, 24));
        Assert.True(shown.Around((int)next.X - 62, (int)next.Y, 1).IsNear(Success, 24), "the continue control is not shown");
        window.InstantClickUntil(next, LogTexts.GameSuccess);
    }

    [Fact]
    public void An_instant_click_on_a_footer_tab_opens_it()
    {
        var dataDir = Directory.CreateTempSubdirectory("linkline-quick-").FullName;
        try
        {
            // The same values go to the store file and to the layout, so the tab is looked up for
            // the player the game loads.
            var player = new Dictionary<string, int> { [StoreKeys.GameLevel] = 5, [StoreKeys.FirstMoneyStatus] = 1, [StoreKeys.Coins] = 1000 };
            new StoreFile(dataDir).Write(player);
            // Declared inside the try, so the window is disposed before the finally block deletes
            // its data folder.
            using var window = GameWindow.OpenOn(server, dataDir, Width, Height);
            window.Game.WaitForLine(LogTexts.CurrentLevelPrefix + "5");
            var layout = new GameLayout(Width, Height, player);

            window.InstantClickUntil(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
