namespace Linkline.Game.Core;

/// <summary>
/// Every key the game keeps in the player's store. The texts are the stored format: a saved game from any
/// earlier version is read through them, so they never change.
/// </summary>
public static class StoreKeys
{
    /// <summary>The player's level number.</summary>
    public const string GameLevel = "GameLevel";
    /// <summary>Whether the menu or a bonus level opens next.</summary>
    public const string MenuStatus = "MenuStatus";
    public const string LastBonusMapStatus = "LastBonusMapStatus";
    public const string LastBonusMapIndex = "LastBonusMapIndex";
    public const string LastBonusMapMirror = "LastBonusMapMirror";
    /// <summary>Followed by the level number: the best star rating of that level.</summary>
    public const string BestStarsPrefix = "BestStars";
    /// <summary>With a board size after it ("NewSizeSeen5"): the card that announces that size has been shown.</summary>
    public const string NewSizeSeenPrefix = "NewSizeSeen";
    /// <summary>The wallet's coins.</summary>
    public const string Coins = "CoinCollectable";
    /// <summary>Set once the starting coins have been granted.</summary>
    public const string FirstMoneyStatus = "FirstMoneyStatus";
    public const string HintFreeDay = "HintFreeDay";
    public const string HintFreeUsed = "HintFreeUsed";
    /// <summary>The home road's last opened icon.</summary>
    public const string LastNode = "LastNode";
    public const string FirstPlayDay = "FirstPlayDay";
    public const string LastPlayDay = "LastPlayDay";
    /// <summary>Followed by the day's index in the calendar: that day's won or lost mark.</summary>
    public const string PuzzleDatePrefix = "PuzzleDate";
    public const string DailyTryAmount = "DailyTryAmount";
    public const string DailyReward = "DailyReward";
    public const string BonusSessionStarted = "BonusSessionStarted";
    public const string TimerDateStart = "TimerDateStart";
    public const string LeaderboardPlayerRank = "LeaderboardPlayerRank";
    public const string LeaderboardPlayerScore = "LeaderboardPlayerScore";
    /// <summary>The kept leaderboard table (note the capital B: the stored spelling).</summary>
    public const string LeaderboardSlot = "LeaderBoardSlot";
    public const string LeaderboardPlayerName = "LeaderboardPlayerName";
    public const string SoundStatus = "SoundStatus";
    public const string HapticStatus = "HapticStatus";
    /// <summary>The music's volume in percent.</summary>
    public const string MusicVolume = "MusicVolume";
    /// <summary>The effects' volume in percent.</summary>
    public const string EffectsVolume = "EffectsVolume";
    public const string ColorLabels = "ColorLabels";
    /// <summary>The development panel's counter.</summary>
    public const string BallAmount = "BallAmount";

    /// <summary>The key of one day's mark in the calendar, by the day's index.</summary>
    public static string PuzzleDate(int day) => PuzzleDatePrefix + day;
}
