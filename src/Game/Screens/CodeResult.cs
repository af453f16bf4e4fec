using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Rating;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The result card of a board opened from a code: its stars and its moves, but no reward and no rivals, since
/// nothing of such a board is kept; its way on leads back home in place of the next level's.
/// </summary>
public sealed class CodeResult : Behaviour
{
    public const string LevelTitle = "LEVEL COMPLETE";
    public const string Title = "CODE SOLVED";
    public const string HomeLabel = "HOME";
    public const string HeaderPrefix = "CODE";

    private LevelRating? _rating;

    /// <summary>The rating of the board just won, with its moves.</summary>
    [Wired] public LevelRating Rating { get => this.Required(_rating); set => _rating = value; }
    public ResultScreen? Card { get; set; }
    public UIText? TitleText { get; set; }
    public UIText? MovesText { get; set; }
    public SceneObject? CoinReward { get; set; }
    public SceneObject? NextButton { get; set; }
    public UIButton? HomeButton { get; set; }
    /// <summary>Takes the player home once the card is closed.</summary>
    public Action? GoneHome { get; set; }

    private const int HeaderGroup = 5;

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        var moves = Rating.LastMoves;
        SetCodeParts(true);
        if (MovesText is not null)
        {
            MovesText.Text = MovesLine(moves);
        }
        Card?.OpenCard();
        if (HomeButton is not null)
        {
            var home = HomeButton.Transform;
            home.LocalScale = Vector3.Zero;
            home.TweenScale(1f, 0.5f).SetDelay(0.5f).SetEase(EaseType.OutBack);
        }
    }

    /// <summary>The header's name of a board from a code: its first group, enough to tell it from the road's levels.</summary>
    public static string HeaderTitle(string code) =>
        HeaderPrefix + " " + (code.Length > HeaderGroup ? code[..HeaderGroup] + "…" : code);

    public static string MovesLine(int moves) =>
        moves.ToString(CultureInfo.InvariantCulture) + (moves == 1 ? " MOVE" : " MOVES");

    public void Home()
    {
        if (!IsShown)
        {
            return;
        }
        IsShown = false;
        Log.Info(LogTexts.CodeResultHome);
        SetCodeParts(false);
        Card?.GameEndUI?.SetActive(false);
        GoneHome?.Invoke();
    }

    // The card's parts a level's result shows and a code's does not, and the other way round.
    private void SetCodeParts(bool code)
    {
        if (TitleText is not null)
        {
            TitleText.Text = code ? Title : LevelTitle;
        }
        CoinReward?.SetActive(!code);
        MovesText?.SceneObject.SetActive(code);
        NextButton?.SetActive(!code);
        HomeButton?.SceneObject.SetActive(code);
    }
}
