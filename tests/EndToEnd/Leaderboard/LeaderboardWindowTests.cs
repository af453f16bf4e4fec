using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Leaderboard;

/// <summary>
/// The leaderboard in the real window: a won level ends with the climb, the leaderboard tab keeps the rows the
/// climb left across a restart, and a name saved on the tab is the one the next climb shows.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class LeaderboardWindowTests(DisplayServer server)
{
    private const string Validated = LogTexts.LeaderboardValidate;
    private static readonly TimeSpan ClimbPatience = TimeSpan.FromSeconds(40);
    private static readonly Rgb PlayerRow = Rgb.FromHex("#284a8c");

    /// <summary>Level 2 onwards opens on the home menu; the coins pay for a skip that brings the menu back.</summary>
    private static readonly Dictionary<string, int> Start = new()
    {
        [StoreKeys.GameLevel] = 2,
        [StoreKeys.Coins] = 1000,
        [StoreKeys.FirstMoneyStatus] = 1,
    };

    [Fact]
    public void A_won_level_climbs_the_tab_keeps_the_result_across_a_restart_and_a_new_name_shows_on_the_next_climb()
    {
        server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-leaderboard-").FullName;
        try
        {
            new StoreFile(dataDir).Write(Start);
            var layout = new GameLayout(Width, Height, Start);
            var (tabBefore, restBefore) = FirstRun(dataDir, layout);
            SecondRun(dataDir, layout, tabBefore);
            ThirdRun(dataDir, layout, restBefore);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private (Picture Tab, Picture AtRest) FirstRun(string dataDir, GameLayout layout)
    {
        using var window = GameWindow.OpenOn(server, dataDir, Width, Height, "--dev");
        window.Game.WaitForLine(LogTexts.CurrentLevelPrefix + "2");
        window.ClickUntil(layout.Element("Play Button"), LogTexts.GenerateLevel);
        Win(window);

        var viewport = layout.WindowRect("Leaderboard Viewport");
        // Grown in (the player's row is large and bright in the window), then a while into the four-second climb.
        var grown = window.WaitForPicture("leaderboard-grown", p => Shows(p, viewport, PlayerRow, 9000));
        Assert.True(Shows(grown, viewport, PlayerRow, 9000), "the leaderboard did not grow in with the player's row");
        // A while into the four-second climb: the rows have moved since the grow-in.
        var climb = window.WaitForPicture("leaderboard-climb", p => Shows(p, viewport, PlayerRow, 9000) && !p.SameAs(grown, viewport));
        Assert.DoesNotContain(Validated, window.Game.Lines);
        Assert.True(Shows(climb, viewport, PlayerRow, 9000), "the player's row is not in the leaderboard during the climb");
        window.Game.WaitForLine(Validated, ClimbPatience);
        var rest = AtRest(window, "leaderboard-rest", viewport);
        Assert.True(Shows(rest, viewport, PlayerRow, 2000), "the player's row is not in the leaderboard after the climb");

        var store = new StoreFile(dataDir);
        var rank = store.Int(StoreKeys.LeaderboardPlayerRank);
        Assert.InRange(97000 - rank, 140, 384);
        Assert.InRange(store.Int(StoreKeys.LeaderboardPlayerScore), 2500, 2999);
        var rows = Enumerable.Range(0, 6).Select(i => store.Text(StoreKeys.LeaderboardSlot + i)).ToList();
        Assert.All(rows, row => Assert.Equal(4, row.Split('/').Length));
        Assert.Contains(rows, row => row.StartsWith((rank - 1) + "/", StringComparison.Ordinal));
        Assert.Contains(rows, row => row.StartsWith((rank + 1) + "/", StringComparison.Ordinal));

        // Back to the menu through the next level's skip offer, and the tab as the climb left it.
        window.ClickUntil(layout.Element("Next Button"), LogTexts.GenerateLevel, count: 2);
        window.Game.WaitFor(l => l.StartsWith(LogTexts.MoneyStatusPrefix, StringComparison.Ordinal), "the skip offer");
        window.WaitForStill(layout.Element("Skip Button"));
        window.ClickUntil(layout.Element("Skip Button"), LogTexts.SkipRoutine);
        window.Game.WaitForLineCount(LogTexts.GameSuccess, 2);
        window.Game.WaitForLineCount(LogTexts.ClickHome, 2);
        var tab = OpenTab(window, layout, "leaderboard-tab-before-restart");
        Assert.Equal(0, window.Quit());
        return (tab, rest);
    }

    /// <summary>A plain start (no development keys): the tab as the climb left it, and a new name saved there.</summary>
    private void SecondRun(string dataDir, GameLayout layout, Picture tabBefore)
    {
        using var window = GameWindow.OpenOn(server, dataDir, Width, Height);
        window.Game.WaitForLine(LogTexts.ClickHome);
        var card = layout.WindowRect("Leaderboard Table Card");
        var tab = OpenTab(window, layout, "leaderboard-tab");
        var changed = Differing(tabBefore, tab, card);
        Assert.True(changed < card.Width * card.Height / 500, $"{changed} pixels of the table differ after the restart");

        SaveName(window, layout, "Ace");
        Assert.Equal("Ace", new StoreFile(dataDir).TextBecomes(StoreKeys.LeaderboardPlayerName, name => name == "Ace"));
        window.WaitForPicture("leaderboard-tab-saved", p => Shows(p, card, PlayerRow, 3000));
        Assert.Equal(0, window.Quit());
    }

    /// <summary>The next won level: its climb shows the saved name on the player's row.</summary>
    private void ThirdRun(string dataDir, GameLayout layout, Picture restBefore)
    {
        using var window = GameWindow.OpenOn(server, dataDir, Width, Height, "--dev");
        window.Game.WaitForLine(LogTexts.ClickHome);
        window.ClickUntil(layout.Element("Play Button"), LogTexts.GenerateLevel);
        Win(window);
        window.Game.WaitForLine(Validated, ClimbPatience);
        var viewport = layout.WindowRect("Leaderboard Viewport");
        var rest = AtRest(window, "leaderboard-rest-renamed", viewport);
        // The player's row now reads "Ace", far shorter than the default "Player 33156".
        var before = NameInk(restBefore, viewport);
        var after = NameInk(rest, viewport);
        Assert.True(after > 0 && after * 2 < before, $"the player's name takes {after} light pixels, before the change {before}");
        Assert.Equal(0, window.Quit());
    }

    /// <summary>
    /// Types a name into the field and saves it. A click that a stalled frame swallows whole (its press and release
    /// in one frame) leaves the field without the focus and the typing goes nowhere, so the click and the typing are
    /// given again until the window shows the name in place of the placeholder. Once it is on screen the save must
    /// take it as typed: anything else is the game's fault.
    /// </summary>
    private static void SaveName(GameWindow window, GameLayout layout, string name)
    {
        var field = layout.WindowRect("Name Field");
        Picture typed;
        for (var attempt = 1; ; attempt++)
        {
            window.Click(layout.Element("Name Field"), Xdo.HoldFor(attempt - 1));
            window.Xdo.Type(window.Id, name);
            typed = window.WaitForPicture("leaderboard-name-typed", p => ShowsTypedName(p, field), TimeSpan.FromSeconds(10));
            if (ShowsTypedName(typed, field))
            {
                break;
            }
            Assert.True(attempt < 4, $"the typed name never showed in the field after {attempt} tries (see {typed.Path})");
        }

        var saves = SaveLines(window.Game);
        for (var click = 0; SaveLines(window.Game) == saves; click++)
        {
            window.Click(layout.Element("Save Button"), Xdo.HoldFor(click));
            try
            {
                window.Game.WaitUntil(lines => lines.Count(IsSaveLine) > saves, "a line of the save", TimeSpan.FromSeconds(5));
            }
            catch (TimeoutException) when (click < 3 && !window.Game.HasExited)
            {
            }
        }
        var said = window.Game.Lines.Where(IsSaveLine).Skip(saves).First();
        Assert.True(said == "Save " + name, $"the field showed the name (see {typed.Path}), the game said \"{said}\"");
    }

    private static bool IsSaveLine(string line) => line.StartsWith("Save ", StringComparison.Ordinal);

    private static int SaveLines(GameProcess game) => game.Lines.Count(IsSaveLine);

    /// <summary>The dim placeholder gone and full white text of a few letters in its place (more than the caret alone).</summary>
    private static bool ShowsTypedName(Picture picture, (int X, int Y, int Width, int Height) field) =>
        picture.LightPixels(field, 140).Count < 200 && picture.LightPixels(field, 215).Count >= 50;

    /// <summary>Wins the level on the board with the development key, as soon as the board takes input.</summary>
    private static void Win(GameWindow window)
    {
        window.Game.WaitForLine(LogTexts.GenerateLevel);
        for (var attempt = 0; ; attempt++)
        {
            window.Xdo.Key(window.Id, "s");
            try
            {
                window.Game.WaitForLine(LogTexts.SuccessGame, TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (attempt < 2)
            {
            }
        }
    }

    private static Picture OpenTab(GameWindow window, GameLayout layout, string name)
    {
        var card = layout.WindowRect("Leaderboard Table Card");
        var at = layout.Element("Leaderboard Tab");
        for (var attempt = 0; ; attempt++)
        {
            window.Click(at, Xdo.HoldFor(attempt));
            // The player's highlighted row is on the tab's table only.
            var picture = window.WaitForPicture(name, p => Shows(p, card, PlayerRow, 3000));
            if (Shows(picture, card, PlayerRow, 3000) || attempt == 2)
            {
                return picture;
            }
        }
    }

    /// <summary>
    /// The leaderboard once its confirmation effects have faded: two captures in a row alike. A capture can show a
    /// frame from just before the last log line, so a single one is not proof of the end state.
    /// </summary>
    private static Picture AtRest(GameWindow window, string name, (int X, int Y, int Width, int Height) viewport)
    {
        Picture? last = null;
        return window.WaitForPicture(name, p =>
        {
            var settled = last is not null && Differing(last, p, viewport) == 0 && Shows(p, viewport, PlayerRow, 2000);
            last = p;
            return settled;
        });
    }

    /// <summary>The light (text) pixels in the middle of the player's row at rest, where the name is written.</summary>
    private static int NameInk(Picture picture, (int X, int Y, int Width, int Height) viewport)
    {
        // Seven row slots; the player's row rests in the fifth, under the four better rivals.
        var slot = viewport.Height / 6.9f;
        var top = viewport.Y + (int)(slot * 4 + slot * 0.2f);
        var band = (viewport.X + (int)(viewport.Width * 0.3f), top, (int)(viewport.Width * 0.4f), (int)(slot * 0.6f));
        return picture.LightPixels(band, 150).Count;
    }

    private static bool Shows(Picture picture, (int X, int Y, int Width, int Height) rect, Rgb colour, int atLeast) =>
        picture.Count(rect.X, rect.Y, rect.Width, rect.Height, c => c.IsNear(colour, 10)) >= atLeast;

    private static int Differing(Picture a, Picture b, (int X, int Y, int Width, int Height) rect)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (a[x, y].DistanceTo(b[x, y]) > 40)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
