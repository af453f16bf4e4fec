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
        { "GameLevel", 0 },
        { "GameLevel", -7 },
        { "GameLevel", int.MaxValue },
        { "GameLevel", "12" },
        { "CoinCollectable", -500 },
        { "CoinCollectable", int.MaxValue },
        { "CoinCollectable", "lots" },
        { "FirstMoneyStatus", 7 },
        { "LastBonusMapStatus", 9 },
        { "LastBonusMapIndex", 100_000 },
        { "LastBonusMapIndex", -3 },
        { "LastBonusMapMirror", 5 },
        { "MenuStatus", -1 },
        { "BallAmount", int.MaxValue },
        { "FirstPlayDay", "31/31/2024" },
        { "FirstPlayDay", 20240101 },
        { "LastPlayDay", "" },
        { "LastPlayDay", "12/31/9999" },
        { "PuzzleDate0", 42 },
        { "PuzzleDate3", -1 },
        { "DailyTryAmount", -4 },
        { "DailyTryAmount", int.MaxValue },
        { "DailyReward", 3 },
        { "BonusSessionStarted", "yesterday" },
        { "TimerDateStart", "not a date" },
        { "SoundStatus", 2 },
        { "HapticStatus", -1 },
        { "LastNode", -5 },
        { "LastNode", 1_000_000 },
        { "LeaderboardPlayerRank", 0 },
        { "LeaderboardPlayerRank", -20 },
        { "LeaderboardPlayerRank", int.MaxValue },
        { "LeaderboardPlayerScore", int.MaxValue },
        { "LeaderboardPlayerScore", -1000 },
        { "LeaderboardPlayerName", "" },
        { "LeaderboardPlayerName", new string('W', 500) },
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
