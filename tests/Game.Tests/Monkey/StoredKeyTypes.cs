using Linkline.Game.Core;

namespace Linkline.Game.Tests.Monkey;

/// <summary>
/// Every key the game writes to the store, with the one type it writes it as. A key the game starts writing must be
/// added here, so that a value written under the wrong type (which every later read would take for the default)
/// cannot slip in unnoticed.
/// </summary>
public static class StoredKeyTypes
{
    private static readonly Dictionary<string, Type> Exact = new(StringComparer.Ordinal)
    {
        [StoreKeys.GameLevel] = typeof(int),
        [StoreKeys.LastBonusMapStatus] = typeof(int),
        [StoreKeys.LastBonusMapIndex] = typeof(int),
        [StoreKeys.LastBonusMapMirror] = typeof(int),
        [StoreKeys.MenuStatus] = typeof(int),
        [StoreKeys.TimerDateStart] = typeof(string),
        [StoreKeys.BallAmount] = typeof(int),
        [StoreKeys.Coins] = typeof(int),
        [StoreKeys.FirstMoneyStatus] = typeof(int),
        [StoreKeys.FirstPlayDay] = typeof(string),
        [StoreKeys.LastPlayDay] = typeof(string),
        [StoreKeys.DailyTryAmount] = typeof(int),
        [StoreKeys.DailyReward] = typeof(int),
        [StoreKeys.BonusSessionStarted] = typeof(string),
        [StoreKeys.SoundStatus] = typeof(int),
        [StoreKeys.MusicVolume] = typeof(int),
        [StoreKeys.EffectsVolume] = typeof(int),
        [StoreKeys.HapticStatus] = typeof(int),
        [StoreKeys.LastNode] = typeof(int),
        [StoreKeys.LeaderboardPlayerRank] = typeof(int),
        [StoreKeys.LeaderboardPlayerScore] = typeof(int),
        [StoreKeys.LeaderboardPlayerName] = typeof(string),
        [StoreKeys.HintFreeDay] = typeof(string),
        [StoreKeys.HintFreeUsed] = typeof(int),
        [StoreKeys.ColorLabels] = typeof(int),
    };

    /// <summary>Keys that end in a number: "PuzzleDate0".."PuzzleDate3", "LeaderBoardSlot0".. .</summary>
    private static readonly (string Prefix, Type Type)[] Numbered =
    [
        (StoreKeys.PuzzleDatePrefix, typeof(int)),
        (StoreKeys.LeaderboardSlot, typeof(string)),
        (StoreKeys.BestStarsPrefix, typeof(int)),
        (StoreKeys.NewSizeSeenPrefix, typeof(int)),
    ];

    /// <summary>What is wrong with a stored entry, or null when the game writes that key with that type.</summary>
    public static string? Problem(string key, object value)
    {
        var expected = Expected(key);
        if (expected is null)
        {
            return $"\"{key}\" is not a key the game writes (a new key belongs in {nameof(StoredKeyTypes)})";
        }
        return value.GetType() == expected ? null : $"\"{key}\" holds a {value.GetType().Name}, the game writes a {expected.Name}";
    }

    public static Type? Expected(string key)
    {
        if (Exact.TryGetValue(key, out var type))
        {
            return type;
        }
        foreach (var (prefix, numberedType) in Numbered)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && key[prefix.Length..].All(char.IsAsciiDigit))
            {
                return numberedType;
            }
        }
        return null;
    }
}
