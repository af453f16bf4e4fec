using Linkline.Game.Core;
using Linkline.Game.Tests.Monkey;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.BadFiles;

/// <summary>
/// A store edited by hand: values of the wrong type and values the game could never have written. The game reads
/// each as its default or as the nearest sound value and plays on; a few thousand frames of random play on top
/// break no rule, and whatever the game writes back has the type it always writes.
/// </summary>
public sealed class HandEditedStoreTests
{
    private const int Frames = 1500;

    public static TheoryData<string, object> Values() => new()
    {
        { StoreKeys.GameLevel, 0 },
        { StoreKeys.GameLevel, -7 },
        { StoreKeys.GameLevel, int.MaxValue },
        { StoreKeys.GameLevel, "12" },
        { StoreKeys.Coins, -500 },
        { StoreKeys.Coins, int.MaxValue },
        { StoreKeys.Coins, "lots" },
        { StoreKeys.FirstMoneyStatus, 7 },
        { StoreKeys.LastBonusMapStatus, 9 },
        { StoreKeys.LastBonusMapIndex, 100_000 },
        { StoreKeys.LastBonusMapIndex, -3 },
        { StoreKeys.LastBonusMapMirror, 5 },
        { StoreKeys.MenuStatus, -1 },
        { StoreKeys.BallAmount, int.MaxValue },
        { StoreKeys.FirstPlayDay, "31/31/2024" },
        { StoreKeys.FirstPlayDay, 20240101 },
        { StoreKeys.LastPlayDay, "" },
        { StoreKeys.LastPlayDay, "12/31/9999" },
        { "PuzzleDate0", 42 },
        { "PuzzleDate3", -1 },
        { StoreKeys.DailyTryAmount, -4 },
        { StoreKeys.DailyTryAmount, int.MaxValue },
        { StoreKeys.DailyReward, 3 },
        { StoreKeys.BonusSessionStarted, "yesterday" },
        { StoreKeys.TimerDateStart, "not a date" },
        { StoreKeys.SoundStatus, 2 },
        { StoreKeys.HapticStatus, -1 },
        { StoreKeys.LastNode, -5 },
        { StoreKeys.LastNode, 1_000_000 },
        { StoreKeys.LeaderboardPlayerRank, 0 },
        { StoreKeys.LeaderboardPlayerRank, -20 },
        { StoreKeys.LeaderboardPlayerRank, int.MaxValue },
        { StoreKeys.LeaderboardPlayerScore, int.MaxValue },
        { StoreKeys.LeaderboardPlayerScore, -1000 },
        { StoreKeys.LeaderboardPlayerName, "" },
        { StoreKeys.LeaderboardPlayerName, new string('W', 500) },
        { "LeaderBoardSlot0", "garbage" },
        { "LeaderBoardSlot1", "a/b/c/d/e/f" },
        { "LeaderBoardSlot2", "-5/999999/Name/77" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_hand_edited_value_is_read_soundly_and_play_goes_on(string key, object value)
    {
        var monkey = new Monkey.Monkey(Seed(key, value), MonkeyContent.Value,
            store => Plant(store, key, value),
            allowed: (k, v) => k == key && Equals(v, value));

        monkey.Run(Frames);

        Assert.True(monkey.Seen.Boards > 0, $"no board was ever built with {key} = {value}: {monkey.Seen}");
    }

    private static void Plant(MemoryStore store, string key, object value)
    {
        if (value is int number)
        {
            store.SetInt(key, number);
        }
        else
        {
            store.SetString(key, (string)value);
        }
    }

    // A hash of our own: the framework's string hashes change from run to run, and a failure must replay.
    private static int Seed(string key, object value) => (key + value).Aggregate(17, (h, c) => (h * 31 + c) & 0x7fffffff);
}
