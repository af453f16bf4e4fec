using System.Globalization;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The top three of the leaderboard over the tab's table: gold, silver and bronze with their holders' names and
/// scores. The three leaders are the same in every run; a player who climbs to one of their ranks takes that place.
/// </summary>
public sealed class LeaderboardPodium : Behaviour
{
    public const int Places = 3;
    /// <summary>How far the leaders' scores stand apart, from first to second and from second to third.</summary>
    public const int ScoreGap = 1250;

    public IReadOnlyList<string> Leaders { get; set; } = [];
    /// <summary>The score of the first place while the player's is lower.</summary>
    public int TopScore { get; set; }
    /// <summary>The three places' name and score texts, first to third.</summary>
    public IReadOnlyList<(UIText Name, UIText Score)> Texts { get; set; } = [];
    /// <summary>The player's row on the tab, whose rank, name and score the podium follows.</summary>
    public LeaderboardRow? Player { get; set; }

    private (string Rank, string Name, string Score)? _shown;

    protected override void LateUpdate()
    {
        var player = (Rank: Player?.RankTxt?.Text ?? "", Name: Player?.PlayerName?.Text ?? "", Score: Player?.Score?.Text ?? "0");
        if (_shown == player)
        {
            return;
        }
        _shown = player;
        var rank = int.TryParse(player.Rank, NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : int.MaxValue;
        var score = int.TryParse(player.Score, NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : 0;
        var places = Standing(rank, player.Name, score);
        for (var i = 0; i < Texts.Count && i < places.Count; i++)
        {
            Texts[i].Name.Text = places[i].Name;
            // The player's own place is picked out as their row is.
            Texts[i].Name.Color = i + 1 == rank ? UiTheme.CoinRim : UiTheme.Text;
            Texts[i].Score.Text = places[i].Score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The three places, first to third: the leaders, with the player in their own place when their rank is one of
    /// the three. Scores fall by one gap a place, and stay above the player's while the player is below the podium.
    /// </summary>
    public IReadOnlyList<(string Name, int Score)> Standing(int playerRank, string playerName, int playerScore)
    {
        var onPodium = playerRank is >= 1 and <= Places;
        var top = onPodium ? playerScore + (playerRank - 1) * ScoreGap : Math.Max(TopScore, playerScore + Places * ScoreGap);
        var places = new List<(string Name, int Score)>();
        var leader = 0;
        for (var place = 1; place <= Places; place++)
        {
            var name = place == playerRank ? playerName : leader < Leaders.Count ? Leaders[leader++] : "";
            places.Add((name, Math.Max(0, top - (place - 1) * ScoreGap)));
        }
        return places;
    }
}
