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
        ["GameLevel"] = typeof(int),
        ["LastBonusMapStatus"] = typeof(int),
        ["LastBonusMapIndex"] = typeof(int),
        ["LastBonusMapMirror"] = typeof(int),
        ["MenuStatus"] = typeof(int),
        ["TimerDateStart"] = typeof(string),
        ["BallAmount"] = typeof(int),
        ["CoinCollectable"] = typeof(int),
        ["FirstMoneyStatus"] = typeof(int),
        ["FirstPlayDay"] = typeof(string),
        ["LastPlayDay"] = typeof(string),
        ["DailyTryAmount"] = typeof(int),
        ["DailyReward"] = typeof(int),
        ["BonusSessionStarted"] = typeof(string),
        ["SoundStatus"] = typeof(int),
        ["HapticStatus"] = typeof(int),
        ["LastNode"] = typeof(int),
        ["LeaderboardPlayerRank"] = typeof(int),
        ["LeaderboardPlayerScore"] = typeof(int),
        ["LeaderboardPlayerName"] = typeof(string),
        ["HintFreeDay"] = typeof(string),
        ["HintFreeUsed"] = typeof(int),
        ["ColorLabels"] = typeof(int),
    };

    /// <summary>Keys that end in a number: "PuzzleDate0".."PuzzleDate3", "LeaderBoardSlot0".. .</summary>
    private static readonly (string Prefix, Type Type)[] Numbered =
    [
        ("PuzzleDate", typeof(int)),
        ("LeaderBoardSlot", typeof(string)),
        ("BestStars", typeof(int)),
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
