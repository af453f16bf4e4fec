using System.Globalization;
using Linkline.Game.Core;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The leaderboard kept between runs: the rivals around the player as they stood after the last climb, and the
/// player's own row. It takes the final rows of every climb, gives the rivals believable scores around the
/// player's, writes them back into the climb's rows and saves the table.
/// </summary>
public sealed class LeaderboardTable : Behaviour
{
    public const string DefaultPlayerName = "Player 33156";
    /// <summary>The rank shown before the first climb; the animated view's configured start rank must agree.</summary>
    public const int DefaultPlayerRank = 97000;
    public const string EmptyRow = "-";

    internal List<Sprite> Sprites { get; set; } = new();
    internal List<LeaderboardRow> Slots { get; set; } = new();
    public LeaderboardRow? PlayerSlot { get; set; }
    public Sprite? PlayerFlag { get; set; }
    private int _playerIndex = 4;
    internal LeaderboardData? LeaderboardData { get; set; }

    internal int PlayerIndex => _playerIndex;

    protected override void Awake()
    {
        if (LeaderboardData is not null)
        {
            _playerIndex = LeaderboardData.PlayerSlotIndex;
        }
    }

    protected override void Start()
    {
        foreach (var row in Slots)
        {
            SetTexts(row, EmptyRow, EmptyRow, "0");
        }
        var store = World.Store;
        var name = store.GetString(StoreKeys.LeaderboardPlayerName, DefaultPlayerName);
        var score = store.GetInt(StoreKeys.LeaderboardPlayerScore, 0);
        var rank = store.GetInt(StoreKeys.LeaderboardPlayerRank, DefaultPlayerRank);
        LoadLeaderBoard();
        if (PlayerSlot is not null)
        {
            ShowHighlight(PlayerSlot);
            PlayerSlot.SetFlag(PlayerFlag);
            SetTexts(PlayerSlot, LeaderboardRow.Decimal(rank), name, LeaderboardRow.Decimal(score));
        }
    }

    /// <summary>Takes over the final rows of a climb, derives the rivals' scores from the player's and saves.</summary>
    public void Init(List<LeaderboardRow> dataSlots, LeaderboardRow playerTempSlot)
    {
        var count = Math.Min(dataSlots.Count, Slots.Count);
        for (var i = 0; i < count; i++)
        {
            CopyRow(dataSlots[i], Slots[i]);
        }
        if (PlayerSlot is null)
        {
            return;
        }
        ShowHighlight(PlayerSlot);
        CopyRow(playerTempSlot, PlayerSlot);
        var random = World.Random;
        // The rows standing above the player's: after a climb as many as the player's place allows, fewer near the
        // top, where the player heads the list and every rival is below. (The player's rank is renumbered only after.)
        var above = dataSlots.Take(count).Count(row => row.AnchoredPosition.Y > playerTempSlot.AnchoredPosition.Y);
        for (var i = above - 1; i >= 0; i--)
        {
            var reference = i == above - 1 ? PlayerSlot : Slots[i + 1];
            // Two times in three a little ahead of the row below, otherwise level with it.
            if (random.Range(0, 12) % 3 != 0)
            {
                var v = ScoreOf(reference);
                SetScore(Slots[i], LeaderboardRow.Decimal(random.Range(v, v + 10)));
            }
            else
            {
                SetScore(Slots[i], ScoreText(reference));
            }
            CopyScoreBack(Slots[i], dataSlots, i);
        }
        for (var i = above; i < Slots.Count; i++)
        {
            var reference = i == above ? PlayerSlot : Slots[i - 1];
            if (random.Range(0, 12) % 3 != 0)
            {
                var v = ScoreOf(reference);
                SetScore(Slots[i], LeaderboardRow.Decimal(random.Range(v - 10, v)));
            }
            else
            {
                SetScore(Slots[i], ScoreText(reference));
            }
            CopyScoreBack(Slots[i], dataSlots, i);
        }
        SaveLeaderBoard();
    }

    public void InitPlayer(LeaderboardRow playerTempSlot)
    {
        if (PlayerSlot is null)
        {
            return;
        }
        ShowHighlight(PlayerSlot);
        if (PlayerSlot.RankTxt is not null)
        {
            PlayerSlot.RankTxt.Text = playerTempSlot.RankTxt?.Text ?? "";
        }
        SetScore(PlayerSlot, ScoreText(playerTempSlot));
        SaveLeaderBoard();
    }

    /// <summary>The animated view shows the new name from its next showing on.</summary>
    public void ChangePlayerName(string newName)
    {
        World.Store.SetString(StoreKeys.LeaderboardPlayerName, newName);
        if (PlayerSlot?.PlayerName is not null)
        {
            PlayerSlot.PlayerName.Text = newName;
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
        var index = Sprites.FindIndex(sprite => SpriteName(sprite) == spriteName);
        return index < 0 ? 0 : index;
    }

    private void SaveLeaderBoard()
    {
        var store = World.Store;
        for (var i = 0; i < Slots.Count; i++)
        {
            var row = Slots[i];
            var flag = GetIndex(SpriteName(row.FlagIcon?.Sprite));
            store.SetString(StoreKeys.LeaderboardSlot + LeaderboardRow.Decimal(i),
                (row.RankTxt?.Text ?? "") + "/" + LeaderboardRow.Decimal(flag) + "/" + (row.PlayerName?.Text ?? "") + "/" + ScoreText(row));
        }
        if (PlayerSlot?.PlayerName is not null)
        {
            store.SetString(StoreKeys.LeaderboardPlayerName, PlayerSlot.PlayerName.Text);
        }
    }

    private void LoadLeaderBoard()
    {
        var store = World.Store;
        for (var i = 0; i < Slots.Count; i++)
        {
            var key = StoreKeys.LeaderboardSlot + LeaderboardRow.Decimal(i);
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
            if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var flag) || flag >= Sprites.Count)
            {
                Log.Warning(key + " ignored: flag " + parts[1] + " is not one of the " + Sprites.Count + " flags");
                continue;
            }
            var row = Slots[i];
            row.SetFlag(Sprites[flag]);
            SetTexts(row, parts[0], parts[2], parts[3]);
        }
    }

    private static void CopyRow(LeaderboardRow from, LeaderboardRow to)
    {
        to.SetFlag(from.FlagIcon?.Sprite);
        SetTexts(to, from.RankTxt?.Text ?? "", from.PlayerName?.Text ?? "", ScoreText(from));
    }

    private static void CopyScoreBack(LeaderboardRow row, List<LeaderboardRow> dataSlots, int index)
    {
        if (index < dataSlots.Count)
        {
            SetScore(dataSlots[index], ScoreText(row));
        }
    }

    private static void SetTexts(LeaderboardRow row, string rank, string name, string score)
    {
        if (row.RankTxt is not null)
        {
            row.RankTxt.Text = rank;
        }
        if (row.PlayerName is not null)
        {
            row.PlayerName.Text = name;
        }
        SetScore(row, score);
    }

    private static void SetScore(LeaderboardRow row, string score)
    {
        if (row.Score is not null)
        {
            row.Score.Text = score;
        }
    }

    private static string ScoreText(LeaderboardRow row) => row.Score?.Text ?? "0";

    private static int ScoreOf(LeaderboardRow row) =>
        int.TryParse(ScoreText(row), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score) ? score : 0;

    private static void ShowHighlight(LeaderboardRow row) => row.BackgroundPlayer?.SceneObject.SetActive(true);
}
