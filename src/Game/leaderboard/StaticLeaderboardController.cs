/*
 * Keeps the leaderboard's row labels in step with string entries in World.Store. The labels are
 * the working copy of the table: scores are parsed from their text, and saving joins the texts
 * again. Start fills the rows from the store, Init and InitPlayer take in results and save, and
 * ChangePlayerName updates the name alone. The player's row lives outside slots, and playerIndex
 * is the index of the rival directly above it, where the scoring in Init begins.
 */
using System.Globalization;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Tarvel.Meta;

/// <summary>
/// The leaderboard kept between runs: the rivals around the player as they stood after the last climb, and the
/// player's own row. It takes the final rows of every climb, gives the rivals believable scores around the
/// player's, writes them back into the climb's rows and saves the table.
/// </summary>
public sealed class StaticLeaderboardController : Singleton<StaticLeaderboardController>
{
    /// <summary>
    /// Followed by the row's index to form its store key, so changing this text or the order of
    /// slots detaches saved rows from their places.
    /// </summary>
    public const string SlotKey = "LeaderBoardSlot";
    public const string PlayerNameKey = "LeaderboardPlayerName";
    public const string DefaultPlayerName = "Player 33156";
    /// <summary>The rank shown before the first climb; the animated view's configured start rank must agree.</summary>
    public const int DefaultPlayerRank = 97000;
    /// <summary>
    /// Serves as the label of an unfilled row and as the store's default, which is how loading
    /// recognises a row that was never saved.
    /// </summary>
    public const string EmptyRow = "-";

    internal List<Sprite> _sprites = new();
    internal List<LeaderboardPlayerSlot> slots = new();
    public LeaderboardPlayerSlot? playerSlot;
    public Sprite? playerFlag;
    /// <summary>
    /// With 4, slots 0 to 4 stand above the player and slot 5 onward below.
    /// </summary>
    private int playerIndex = 4;
    internal LeaderboardData? _leaderboardData;

    internal int PlayerIndex => playerIndex;

    protected override void Awake()
    {
        if (_leaderboardData is not null)
        {
            playerIndex = _leaderboardData.playerSlotIndex;
        }
    }

    /// <summary>
    /// Placeholders go in first because loading skips rows without a usable entry, and those must
    /// still show something. The player's score and rank come from the layout view's keys, which
    /// this class only reads.
    /// </summary>
    protected override void Start()
    {
        foreach (var row in slots)
        {
            SetTexts(row, EmptyRow, EmptyRow, "0");
        }
        var store = World.Store;
        var name = store.GetString(PlayerNameKey, DefaultPlayerName);
        var score = store.GetInt(LeaderboardLayoutView.PlayerScoreKey, 0);
        var rank = store.GetInt(LeaderboardLayoutView.PlayerRankKey, DefaultPlayerRank);
        LoadLeaderBoard();
        if (playerSlot is not null)
        {
            ShowHighlight(playerSlot);
            playerSlot.SetFlag(playerFlag);
            SetTexts(playerSlot, LeaderboardPlayerSlot.Decimal(rank), name, LeaderboardPlayerSlot.Decimal(score));
        }
    }

    /// <summary>Takes over the final rows of a climb, derives the rivals' scores from the player's and saves.</summary>
    public void Init(List<LeaderboardPlayerSlot> dataSlots, LeaderboardPlayerSlot playerTempSlot)
    {
        var count = Math.Min(dataSlots.Count, slots.Count);
        for (var i = 0; i < count; i++)
        {
            CopyRow(dataSlots[i], slots[i]);
        }
        // Without a player row there is no score to derive from, so the copied rows stay as they
        // are and nothing is saved.
        if (playerSlot is null)
        {
            return;
        }
        ShowHighlight(playerSlot);
        // Must precede both loops, since the rivals' scores grow out of the score copied here.
        CopyRow(playerTempSlot, playerSlot);
        var random = World.Random;
        var top = Math.Min(playerIndex, slots.Count - 1);
        // Works upward from the player so that each reference row already has its new score. From
        // a player score of 50, the row above draws 50 to 59; if it gets 56, the next draws 56 to
        // 65, so scores never fall towards the top.
        for (var i = top; i >= 0; i--)
        {
            var reference = i == playerIndex ? playerSlot : slots[i + 1];
            // Two times in three a little ahead of the row below, otherwise level with it.
            if (random.Range(0, 12) % 3 != 0)
            {
                var v = ScoreOf(reference);
                SetScore(slots[i], LeaderboardPlayerSlot.Decimal(random.Range(v, v + 10)));
            }
            else
            {
                SetScore(slots[i], ScoreText(reference));
            }
            CopyScoreBack(slots[i], dataSlots, i);
        }
        // Mirrors the first loop downward: below a score of 50 a row draws 40 to 49 or copies 50.
        // Near zero the draw can go negative.
        for (var i = playerIndex + 1; i < slots.Count; i++)
        {
            var reference = i - 1 == playerIndex ? playerSlot : slots[i - 1];
            if (random.Range(0, 12) % 3 != 0)
            {
                var v = ScoreOf(reference);
                SetScore(slots[i], LeaderboardPlayerSlot.Decimal(random.Range(v - 10, v)));
            }
            else
            {
                SetScore(slots[i], ScoreText(reference));
            }
            CopyScoreBack(slots[i], dataSlots, i);
        }
        SaveLeaderBoard();
    }

    /// <summary>
    /// Takes only rank and score from the given row; the player's name and the rivals stay as shown
    /// and are saved again with them.
    /// </summary>
    public void InitPlayer(LeaderboardPlayerSlot playerTempSlot)
    {
        if (playerSlot is null)
        {
            return;
        }
        ShowHighlight(playerSlot);
        if (playerSlot.m_RankTxt is not null)
        {
            playerSlot.m_RankTxt.Text = playerTempSlot.m_RankTxt?.Text ?? "";
        }
        SetScore(playerSlot, ScoreText(playerTempSlot));
        SaveLeaderBoard();
    }

    /// <summary>The animated view shows the new name from its next showing on.</summary>
    public void ChangePlayerName(string newName)
    {
        World.Store.SetString(PlayerNameKey, newName);
        // The label has to follow the store, because the next save writes the label's text back
        // under the same key and would otherwise restore the old name.
        if (playerSlot?.m_PlayerName is not null)
        {
            playerSlot.m_PlayerName.Text = newName;
        }
    }

    /// <summary>The name a flag picture is saved under: its icon key ("flag:…").</summary>
    internal static string SpriteName(Sprite? sprite) => sprite?.Icon ?? "";

    /// <summary>A picture missing from the list is saved as the first one.</summary>
    private int GetIndex(string spriteName)
    {
        if (spriteName.Length == 0)
        {
            return 0;
        }
        // Flags are matched by icon key rather than by object, and the first match wins if two
        // share a key.
        var index = _sprites.FindIndex(sprite => SpriteName(sprite) == spriteName);
        return index < 0 ? 0 : index;
    }

    private void SaveLeaderBoard()
    {
        var store = World.Store;
        for (var i = 0; i < slots.Count; i++)
        {
            var row = slots[i];
            var flag = GetIndex(SpriteName(row.m_FlagIcon?.Sprite));
            // Joins rank, flag index, name and score with slashes, for example "12/3/Ann/50";
            // loading relies on this order and on exactly four parts. The flag is a position in
            // _sprites, so reordering that list changes the flags of saved rows.
            store.SetString(SlotKey + LeaderboardPlayerSlot.Decimal(i),
                (row.m_RankTxt?.Text ?? "") + "/" + LeaderboardPlayerSlot.Decimal(flag) + "/" + (row.m_PlayerName?.Text ?? "") + "/" + ScoreText(row));
        }
        // After Init this is the name carried by the climb's player row, which replaces the stored
        // one.
        if (playerSlot?.m_PlayerName is not null)
        {
            store.SetString(PlayerNameKey, playerSlot.m_PlayerName.Text);
        }
    }

    private void LoadLeaderBoard()
    {
        var store = World.Store;
        for (var i = 0; i < slots.Count; i++)
        {
            var key = SlotKey + LeaderboardPlayerSlot.Decimal(i);
            var value = store.GetString(key, EmptyRow);
            if (value == EmptyRow)
            {
                continue;
            }
            var parts = value.Split('/');
            if (parts.Length != 4)
            {
                Log.Warning(key + " ignored: \"" + value + "\" is not rank/flag/name/score");
                continue;
            }
            // NumberStyles.None accepts digits only, so a negative index already fails to parse
            // and just the upper bound needs checking.
            if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var flag) || flag >= _sprites.Count)
            {
                Log.Warning(key + " ignored: flag " + parts[1] + " is not one of the " + _sprites.Count + " flags");
                continue;
            }
            var row = slots[i];
            row.SetFlag(_sprites[flag]);
            SetTexts(row, parts[0], parts[2], parts[3]);
        }
    }

    private static void CopyRow(LeaderboardPlayerSlot from, LeaderboardPlayerSlot to)
    {
        to.SetFlag(from.m_FlagIcon?.Sprite);
        SetTexts(to, from.m_RankTxt?.Text ?? "", from.m_PlayerName?.Text ?? "", ScoreText(from));
    }

    /// <summary>
    /// The climb's list may be shorter than slots, so rows beyond its end are scored here without a
    /// counterpart to update.
    /// </summary>
    private static void CopyScoreBack(LeaderboardPlayerSlot row, List<LeaderboardPlayerSlot> dataSlots, int index)
    {
        if (index < dataSlots.Count)
        {
            SetScore(dataSlots[index], ScoreText(row));
        }
    }

    private static void SetTexts(LeaderboardPlayerSlot row, string rank, string name, string score)
    {
        if (row.m_RankTxt is not null)
        {
            row.m_RankTxt.Text = rank;
        }
        if (row.m_PlayerName is not null)
        {
            row.m_PlayerName.Text = name;
        }
        SetScore(row, score);
    }

    private static void SetScore(LeaderboardPlayerSlot row, string score)
    {
        if (row.m_Score is not null)
        {
            row.m_Score.Text = score;
        }
    }

    private static string ScoreText(LeaderboardPlayerSlot row) => row.m_Score?.Text ?? "0";

    /// <summary>
    /// The leading sign is allowed because rows below a low-scoring player can hold negative
    /// scores; text that is not a whole number counts as 0.
    /// </summary>
    private static int ScoreOf(LeaderboardPlayerSlot row) =>
        int.TryParse(ScoreText(row), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score) ? score : 0;

    private static void ShowHighlight(LeaderboardPlayerSlot row) => row.m_BackgroundPlayer?.SceneObject.SetActive(true);
}
