/*
 * Runs the built game as a separate process on data or content prepared to be unusable, and judges
 * it by its log lines, its exit code and the files left on disk. Two tests open a real window and
 * play or quit it; the third runs a damaged copy of the game to its end. A test first prepares its
 * folder, then starts the game, and compares bytes on disk after the process has acted on them.
 */
using Linkline.EndToEnd.Kill;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.BadFiles;

/// <summary>The real game given bad files: a read-only data directory, a damaged store, damaged content.</summary>
[Collection(DesktopCollection.Name)]
public sealed class BadFilesWindowTests(DisplayServer server) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so a case gets a folder of its own and
    /// damage done in one cannot reach another.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("linkline-badfiles-").FullName;

    public void Dispose() => Folders.Remove(_scratch);

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_data_directory_shows_the_progress_plays_on_and_says_once_that_it_cannot_save()
    {
        var display = server.Require("xdotool", "import");
        var data = Directory.CreateDirectory(Path.Combine(_scratch, "data")).FullName;
        var store = new StoreFile(data);
        store.Write(new Dictionary<string, int> { [StoreKeys.GameLevel] = 5, [StoreKeys.LastNode] = 5, [StoreKeys.Coins] = 1500, [StoreKeys.FirstMoneyStatus] = 1 });
        // Taken before the folder turns read-only, as the reference for the byte comparison at the
        // end.
        var saved = File.ReadAllBytes(store.Path);
        var play = new GameLayout(Width, Height, new Dictionary<string, int> { [StoreKeys.GameLevel] = 5, [StoreKeys.LastNode] = 5, [StoreKeys.FirstMoneyStatus] = 1 })
            .Element("Play Button");

        // Usings end in reverse order: the window goes first, then the folder becomes writable
        // again. Dispose needs that to remove the scratch folder.
        using (new ReadOnlyFolder(data))
        using (var window = GameWindow.Start(display, data, Width, Height, ["--dev"]))
        {
            var game = window.Game;
            game.WaitForLine(LogTexts.CurrentLevelPrefix + "5");
            game.WaitForLine("First Counter 1500");
            game.WaitForLine(LogTexts.ClickHome);
            window.ClickForNext(play, LogTexts.GenerateLevel);
            window.Key("s");
            game.WaitForLine(LogTexts.GameSuccess);

            // WaitFor gives an index into the game's lines, used next to check the rest of the
            // same complaint.
            var complaint = game.WaitFor(l => l.StartsWith("Error: Cannot save the store", StringComparison.Ordinal), "the store's complaint");
            Assert.Contains("Playing on from memory", game.Lines[complaint]);
            Assert.Equal(0, window.Quit());
            // Counted after Quit, so a second complaint made while the game shuts down would be
            // caught too.
            Assert.Single(game.Lines, l => l.StartsWith("Error: Cannot save the store", StringComparison.Ordinal));
            Assert.Contains(game.Lines, l => l.Contains("log.txt", StringComparison.Ordinal) && l.Contains("standard output", StringComparison.Ordinal));
        }
        Assert.Equal(saved, File.ReadAllBytes(store.Path));
    }

    [Fact]
    public void A_damaged_store_is_kept_aside_and_the_game_starts_as_for_a_new_player()
    {
        var display = server.Require("xdotool");
        var data = Directory.CreateDirectory(Path.Combine(_scratch, "data")).FullName;
        // The JSON breaks off inside a key, after a readable level 12. The waits for level 1 and
        // 1000 coins below prove that nothing is salvaged from it.
        var damaged = "{\"ints\":{\"GameLevel\":12,\"CoinCo"u8.ToArray();
        File.WriteAllBytes(Path.Combine(data, "store.json"), damaged);

        using (var game = GameProcess.Start(display, ["--size", $"{Width}x{Height}"], data))
        {
            var error = game.WaitFor(l => l.StartsWith("Error: Store file ", StringComparison.Ordinal), "the store's complaint");
            game.WaitForLine(LogTexts.CurrentLevelPrefix + "1");
            game.WaitForLine(LogTexts.GenerateLevel);
            game.WaitForLine("First Counter 1000");
            var aside = Assert.Single(Directory.GetFiles(data, "store.json.corrupt-*"));
            Assert.Contains(aside, game.Lines[error]);
            Assert.Equal(1000, new StoreFile(data).IntBecomes(StoreKeys.Coins, 1000));
            var window = new Xdo(display).FindWindowOf(game.ProcessId);
            Assert.Equal(0, new Xdo(display).QuitAndWait(window, game));
            // Compared after the game has quit, so that a write during shutdown would show as
            // well.
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        }
        Assert.Equal(1000, StoreSnapshot.Read(Path.Combine(data, "store.json")).Int(StoreKeys.Coins));
    }

    /// <summary>
    /// The columns are the file relative to the game's folder, the kind of damage, and a text the
    /// error line must contain. The kind "garbage" is handled by the default branch of the switch.
    /// </summary>
    public static TheoryData<string, string, string> ContentDamages() => new()
    {
        { "assets/maps/4/003.png", "missing", "'assets/maps/4/003.png' does not exist" },
        { "assets/data/levels.json", "truncated", "levels.json" },
        { "assets/data/colors.json", "garbage", "colors.json" },
    };

    [Theory]
    [MemberData(nameof(ContentDamages))]
    public void Damaged_content_stops_the_game_with_one_line_naming_the_file(string file, string damage, string said)
    {
        var display = server.Require("xdotool");
        var app = CopyOfTheGame();
        var path = Path.Combine(app, file);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "truncated":
                // Keeps the first 100 bytes, so the JSON ends early. The file must be longer than
                // that: a shorter one throws here, and one of exactly 100 bytes would stay whole.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
                break;
            default:
                File.WriteAllText(path, "\u0001\u0002 not json");
                break;
        }

        // The time limit bounds a run in which the game opens its window instead of stopping.
        var run = ToolRunner.Run("dotnet", [Path.Combine(app, "linkline.dll"), "--data-dir", Path.Combine(_scratch, "data")],
            TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = display, ["HOME"] = _scratch });

        Assert.Equal(2, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A stack trace would add lines and fail here, before the text is looked at.
        var line = Assert.Single(lines);
        Assert.StartsWith("linkline: ", line);
        Assert.Contains(said, line);
        Assert.DoesNotContain("Exception", line);
        Assert.Equal("", run.Output.Trim());
    }

    /// <summary>The built game in a folder of its own with its own copy of the content, which a test may damage.</summary>
    private string CopyOfTheGame()
    {
        var app = Path.Combine(_scratch, "app");
        // The whole build folder is copied, since linkline.dll needs the files beside it to start.
        Folders.Copy(Path.GetDirectoryName(RepoPaths.DesktopDll)!, app);
        Folders.Copy(Path.Combine(Repository.Root, "assets"), Path.Combine(app, "assets"));
        return app;
    }
}
