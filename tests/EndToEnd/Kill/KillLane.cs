using System.Numerics;
using Linkline.Desktop;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;

namespace Linkline.EndToEnd.Kill;

/// <summary>
/// One player's game, started, played and killed over and over on its own data directory, in its own strip of the
/// display so that several lanes run side by side.
/// </summary>
public sealed class KillLane(int index, string display, Random random, object pointer)
{
    public const int Width = 400;
    public const int Height = 711;
    private const int Gap = 20;

    /// <summary>The exit code the runtime reports for a process ended by SIGKILL (128 + 9).</summary>
    private const int KilledBySignal = 137;
    private const string Starting = "starting";

    /// <summary>Values that only grow (or, for the rank, only fall) while a player does nothing but win levels.</summary>
    private static readonly string[] Growing = [StoreKeys.GameLevel, StoreKeys.Coins, StoreKeys.FirstMoneyStatus, StoreKeys.LeaderboardPlayerScore];
    private static readonly string[] Falling = [StoreKeys.LeaderboardPlayerRank];

    private readonly string _dataDir = Directory.CreateTempSubdirectory($"linkline-kill-{index}-").FullName;

    public int Kills { get; private set; }
    public int TimedIntoSaves { get; private set; }
    public int LeftSavesUnfinished { get; private set; }
    public int ConfirmedWins { get; private set; }
    public StoreSnapshot Store => StoreSnapshot.Read(StorePath);

    private string StorePath => Path.Combine(_dataDir, "store.json");

    /// <summary>Starts, plays and kills the game <paramref name="kills"/> times, checking the store after each kill.</summary>
    public void Run(int kills, Places places, string context)
    {
        for (var kill = 1; kill <= kills; kill++)
        {
            var at = $"{context}, lane {index}, kill {kill}";
            var before = Store;
            var plan = KillPlan.Draw(random);
            string reached;
            int won;
            StoreWatch watch;
            using (watch = new StoreWatch(_dataDir))
            using (var game = GameProcess.Start(display, ["--dev", "--size", $"{Width}x{Height}"], _dataDir))
            {
                plan.Arm(game, watch);
                reached = Play(game, places, before, plan, at);
                plan.Wait();
                won = game.CountLines(LogTexts.GameSuccess);
                // Only our own kill may end the run: a game that ended by itself beforehand keeps its own exit code.
                Assert.True(game.ExitCode == KilledBySignal, $"{at} ({plan}, {reached}): the game ended by itself with code {game.ExitCode}. Output:\n{game.Transcript()}");
                Assert.False(plan.Late && reached == Starting, $"{at} ({plan}): the game did not come up in time. Output:\n{game.Transcript()}");
            }
            var after = Store;
            Kills++;
            LeftSavesUnfinished += File.Exists(StorePath + ".tmp") ? 1 : 0;
            TimedIntoSaves += plan.InSave ? 1 : 0;
            var what = $"{at} ({plan}, {reached})";
            Assert.True(watch.Torn is null, $"{what}: a reader saw a torn store: {watch.Torn}");
            NothingWentBack(watch.Last, after, $"{what}: the store after the kill is behind what was on disk");
            NothingWentBack(before, after, $"{what}: the store after the kill is behind the one the run started from");
            // A win is saved in the frame it happens; the game says "Game Success!" more than a second later.
            var level = Math.Max(1, before.Int(StoreKeys.GameLevel, 1));
            Assert.True(after.Int(StoreKeys.GameLevel, 1) >= level + won, $"{what}: {won} wins from level {level} were announced, the store holds {after}");
            ConfirmedWins += won;
            Assert.Empty(Directory.GetFiles(_dataDir, "store.json.corrupt-*"));
        }
    }

    /// <summary>One last start after the last kill: the game comes up as it was left and closes cleanly.</summary>
    public void StartAndQuit(string context)
    {
        var store = Store;
        using var game = GameProcess.Start(display, ["--size", $"{Width}x{Height}"], _dataDir);
        StartsNormally(game, store, context);
        var xdo = new Xdo(display);
        Assert.Equal(0, xdo.QuitAndWait(xdo.FindWindowOf(game.ProcessId), game));
        Assert.Empty(Directory.GetFiles(_dataDir, "store.json.corrupt-*"));
    }

    public void Delete() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>Plays until the kill comes: the home menu's play control, a won level (development key S), its next-level control, again.</summary>
    private string Play(GameProcess game, Places places, StoreSnapshot before, KillPlan plan, string context)
    {
        var reached = Starting;
        try
        {
            StartsNormally(game, before, context);
            reached = "window ready";
            var xdo = new Xdo(display);
            var id = xdo.FindWindowOf(game.ProcessId);
            xdo.Move(id, index * (Width + Gap), 0);
            var window = GameWindow.Attach(game, xdo, id, pointer);
            var level = Math.Max(1, before.Int(StoreKeys.GameLevel, 1));
            if (level >= 2)
            {
                game.WaitForLine(LogTexts.ClickHome);
                window.ClickUntil(places.Play, LogTexts.GenerateLevel);
            }
            else
            {
                game.WaitForLine(LogTexts.GenerateLevel);
            }
            reached = "playing";
            for (var boards = 1; !plan.Fired; boards++)
            {
                var wins = game.CountLines(LogTexts.GameSuccess);
                window.Key("s");
                if (level == 1)
                {
                    game.WaitForLine(LogTexts.TutorialSuccessPrefix + "1");
                    window.ClickUntil(places.Continue, LogTexts.GameSuccess, wins + 1);
                }
                game.WaitForLineCount(LogTexts.GameSuccess, wins + 1);
                level++;
                reached = $"won {boards}";
                window.ClickUntil(places.Next, LogTexts.GenerateLevel, boards + 1);
            }
        }
        catch (Exception e) when (plan.Fired && e is TimeoutException or InvalidOperationException)
        {
            // The kill came in the middle of a step.
        }
        return reached;
    }

    /// <summary>Up, with the level and the coins the store holds, and no complaint about the store.</summary>
    private static void StartsNormally(GameProcess game, StoreSnapshot store, string context)
    {
        game.WaitForLine(HostLogTexts.WindowReady(Width, Height));
        game.WaitForLine(LogTexts.CurrentLevelPrefix + Math.Max(1, store.Int(StoreKeys.GameLevel, 1)));
        if (store.Ints.ContainsKey(StoreKeys.Coins))
        {
            game.WaitForLine($"First Counter {store.Int(StoreKeys.Coins)}");
        }
        var complaints = game.Lines.Where(l => l.StartsWith("Error:", StringComparison.Ordinal) || l.Contains("store.json", StringComparison.Ordinal)).ToList();
        Assert.True(complaints.Count == 0, $"{context}: {string.Join(" | ", complaints)}");
    }

    private static void NothingWentBack(StoreSnapshot earlier, StoreSnapshot later, string context)
    {
        foreach (var key in earlier.Ints.Keys.Concat(earlier.Strings.Keys))
        {
            Assert.True(later.Ints.ContainsKey(key) || later.Strings.ContainsKey(key), $"{context}: {key} is gone. Before: {earlier}. After: {later}");
        }
        foreach (var key in Growing)
        {
            Assert.True(later.Int(key, int.MinValue) >= earlier.Int(key, int.MinValue), $"{context}: {key}. Before: {earlier}. After: {later}");
        }
        foreach (var key in Falling)
        {
            Assert.True(later.Int(key, int.MaxValue) <= earlier.Int(key, int.MaxValue), $"{context}: {key}. Before: {earlier}. After: {later}");
        }
    }

    /// <summary>Where the controls the lanes click sit in their windows, from the scene built headless.</summary>
    public sealed record Places(Vector2 Play, Vector2 Continue, Vector2 Next)
    {
        public static Places Measure()
        {
            var fresh = new GameLayout(Width, Height);
            var player = new GameLayout(Width, Height, new Dictionary<string, int> { [StoreKeys.GameLevel] = 5, [StoreKeys.LastNode] = 5, [StoreKeys.FirstMoneyStatus] = 1 });
            return new Places(player.Element("Play Button"), fresh.Element("Continue Button"), fresh.Element("Next Button"));
        }
    }
}
