/*
 * Plants a store.json in a temporary folder, runs the game over it for a moment, and then judges
 * the folder, the captured log and the stored values. Start does the running for both tests: it
 * opens the file store, builds the world, steps it and disposes the store. One test plants bytes
 * that cannot be read as a store, the other a well-formed file with a value in the wrong section.
 * The file must be planted before Start, because the store is opened there.
 */
using Linkline.Game.Core;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Monkey;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.BadFiles;

/// <summary>
/// The game over the desktop's file store with a damaged store.json: the file is kept aside untouched, one line
/// says so, and the game starts as for a new player and saves normally beside the kept file.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Level 7 and 1300 coins differ from the level 1 and 1000 coins a fresh game shows, so values
    /// leaking out of a damaged file would be noticed.
    /// </summary>
    private const string Save = """{"ints":{"CoinCollectable":1300,"FirstMoneyStatus":1,"GameLevel":7},"strings":{"LeaderboardPlayerName":"Ada"}}""";
    /// <summary>
    /// xUnit creates a new instance for each case, so each case gets its own folder and finds no
    /// kept file from another one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Cutting at 40 characters ends the text inside the FirstMoneyStatus key, after a complete
    /// coin entry. The last row is valid JSON whose only fault is a quoted number in the ints
    /// section.
    /// </summary>
    public static TheoryData<string, byte[]> Damages() => new()
    {
        { "cut off mid-write", System.Text.Encoding.UTF8.GetBytes(Save[..40]) },
        { "empty", [] },
        { "zeroes, as after a power cut", new byte[512] },
        { "not JSON at all", "GameLevel=7"u8.ToArray() },
        { "text where a number belongs", System.Text.Encoding.UTF8.GetBytes(Save.Replace("\"GameLevel\":7", "\"GameLevel\":\"7\"")) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_and_the_game_starts_afresh(string damage, byte[] bytes)
    {
        var path = Path.Combine(_folder, DataDirectory.StoreFile);
        File.WriteAllBytes(path, bytes);

        var (world, lines) = Start();

        // Assert.Single fails on none as well as on several, and returns the match. The aside path
        // includes the folder, so the log line must give the full path.
        var error = Assert.Single(lines.Lines, l => l.Level == LogLevel.Error);
        var aside = Assert.Single(Directory.GetFiles(_folder, "store.json.corrupt-*"));
        Assert.Contains(aside, error.Text);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.True(lines.Contains(LogTexts.CurrentLevelPrefix + "1"), damage);
        Assert.True(lines.Contains(LogTexts.GenerateLevel), "the first level was not built");
        // The new player's coins are saved to a new store beside the kept file.
        var again = new FileStore(_folder, new Log());
        // A second store on the same folder has to read from disk, so this proves that the coins
        // were written out, not merely held in memory.
        Assert.Equal(1000, again.GetInt(StoreKeys.Coins));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_value_moved_to_the_other_section_reads_as_its_default_and_the_rest_is_kept()
    {
        File.WriteAllText(Path.Combine(_folder, DataDirectory.StoreFile),
            """{"ints":{"CoinCollectable":1300,"FirstMoneyStatus":1},"strings":{"GameLevel":"7","LeaderboardPlayerName":"Ada"}}""");

        var (world, lines) = Start();

        // Unlike the quoted 7 under ints, a string under strings is well formed, so nothing is
        // reported or set aside. The integer lookup of the level finds no entry, and only that
        // value falls back to 1.
        Assert.DoesNotContain(lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Empty(Directory.GetFiles(_folder, "store.json.corrupt-*"));
        Assert.True(lines.Contains(LogTexts.CurrentLevelPrefix + "1"));
        Assert.Equal(1300, world.Store.GetInt(StoreKeys.Coins));
        Assert.Equal("Ada", world.Store.GetString(StoreKeys.LeaderboardPlayerName));
    }

    /// <summary>
    /// The sink joins the store's log before the store is opened, so messages from opening are
    /// captured; it joins the world's log too, which puts both in one list. Ninety steps of a
    /// sixtieth make 1.5 seconds of play. The store is disposed before returning, so the caller
    /// examines the files after it has closed.
    /// </summary>
    private (World World, CapturingLogSink Lines) Start()
    {
        var lines = new CapturingLogSink();
        var log = new Log();
        log.AddSink(lines);
        var store = new FileStore(_folder, log);
        var world = new World(store, new FakeClock(new DateTime(2024, 3, 14, 10, 15, 0))) { RethrowExceptions = true };
        world.Log.AddSink(lines);
        world.RegisterScene(w => GameScene.Build(w, MonkeyContent.Value, developmentKeys: false));
        world.LoadSceneNow(0);
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step(1f / 60f);
        }
        store.Dispose();
        return (world, lines);
    }
}
