using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Extras;

/// <summary>The finished look of the cards over a screen, in the real window: the result card and its climb, the daily try's question and loss card.</summary>
[Collection(DesktopCollection.Name)]
public sealed class PolishWindowTests(DisplayServer server)
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);
    private static readonly Rgb Coin = Rgb.Of(UiTheme.Coin);

    internal static Dictionary<string, int> Player(int level)
    {
        var store = Players.AtLevel(level);
        // Level 7 brings the first 5x5 board; its card has been seen, so the board is played at once.
        store[NewSizeCard.SeenKey(5)] = 1;
        return store;
    }

    [Fact]
    public void The_result_card_darkens_all_but_the_coin_counter_and_its_climb_counts_the_places()
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-polish-").FullName;
        try
        {
            new StoreFile(dataDir).Write(Player(7));
            using var window = GameWindow.Start(display, dataDir, Width, Height, ["--dev"]);
            window.WaitForLine(LogTexts.ClickHome);
            var layout = new GameLayout(Width, Height, Player(7));
            window.ClickUntil(layout.Element("Play Button"), LogTexts.GenerateLevel);
            var settings = layout.WindowRect("Settings Button");
            var digits = layout.WindowRect("Count");
            var before = window.WaitForPicture("polish-game-before-win", p => p.LightPixels(settings).Count > 20);
            Assert.True(before.LightPixels(settings).Count > 20, "the settings control shows no icon before the win");

            window.Key("s");
            window.WaitForLine(LogTexts.SuccessGame);
            // The badge straddles the leaderboard card's top edge while the player's row climbs.
            var badge = (X: Width / 2, Y: Height * 2 / 5, Width: Width / 2 - 10, Height: Height / 8);
            // The card is up once the header's settings control is dimmed with the rest; the board's nodes are then too.
            var climbing = window.WaitForPicture("polish-result-climb", p => p.LightPixels(settings).Count == 0 && p.Count(badge, Success) > 200);
            Assert.Empty(climbing.LightPixels(settings));
            Assert.True(climbing.Count(badge, Success) > 200, "no climb badge over the leaderboard card");

            window.WaitForLine(LogTexts.LeaderboardValidate);
            window.WaitForPicture("polish-result-settled", p => p.LightPixels(settings).Count == 0 && p.LightPixels(digits).Count > 20);
            // The player's row takes its new rank as it settles back: the kept picture is the one once the card is still.
            var settled = window.WaitForStill("polish-result-settled");
            Assert.Empty(settled.LightPixels(settings));
            Assert.True(settled.LightPixels(digits).Count > 20, "the coin counter's digits are dimmed with the header");
            Assert.True(settled.Count(badge, Success) > 200, "the climb badge left with the climb");
            Assert.Equal(0, window.Quit());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Giving_up_a_daily_try_asks_over_a_hidden_board_then_its_card_leads_to_the_calendar()
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-polish-").FullName;
        try
        {
            new StoreFile(dataDir).Write(Player(5));
            using var window = GameWindow.Start(display, dataDir, Width, Height, []);
            window.WaitForLine(LogTexts.ClickHome);
            var layout = new GameLayout(Width, Height, Player(5));
            window.ClickUntil(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
            window.ClickUntil(layout.Element("Play Free"), LogTexts.GenerateLevel);
            var board = (X: 20, Y: Height / 4, Width: Width - 40, Height: Height / 2);
            window.WaitForPicture("polish-daily-board", p => Saturated(p, board) > 100);

            window.ClickUntil(layout.Element("Give Up Button"), "Give Up Asked");
            var question = layout.WindowRect("Give Up Question");
            // Around the question nothing of the board shows: no node's colour anywhere beside it. Waited for as well,
            // since a light node of the day's board can stand where the question's words come.
            var below = (X: 20, Y: question.Y + question.Height + 10, Width: Width - 40, Height: 100);
            var asked = window.WaitForPicture("polish-give-up-question", p => p.LightPixels(question, 200).Count > 200 && Saturated(p, below) == 0);
            Assert.True(asked.LightPixels(question, 200).Count > 200, "the question shows no words");
            Assert.Equal(0, Saturated(asked, below));

            window.ClickUntil(layout.Element("Confirm Give Up"), "Loss Card " + LossCard.GivenUpTitle);
            var price = layout.WindowRect("Retry Price");
            var shown = window.WaitForPicture("polish-loss-card", p => p.Count(price, Coin) > 60);
            Assert.True(shown.Count(price, Coin) > 60, "the loss card shows no retry price");
            window.WaitForLine(LogTexts.GameFail);
            Assert.Equal(1, window.Game.CountLines(LogTexts.ClickCalendar));

            window.ClickUntil(layout.Element("Loss Back Button"), LogTexts.ClickCalendar, 2);
            var calendar = window.WaitForPicture("polish-calendar-after-loss", p => p.Count(price, Coin) < 10);
            Assert.True(calendar.Count(price, Coin) < 10, "the loss card stayed over the calendar");
            Assert.Equal(0, window.Quit());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Pixels of a strong colour, as the nodes have and the dark screens around them do not.</summary>
    private static int Saturated(Picture picture, (int X, int Y, int Width, int Height) rect)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                var p = picture[x, y];
                count += Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 90 ? 1 : 0;
            }
        }
        return count;
    }
}
