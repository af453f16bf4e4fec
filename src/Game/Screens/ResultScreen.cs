using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Rating;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// Opens the result screen when the leaderboard panel opens (a won normal level) and pops its stars in; closes
/// both, and puts the next-level control and the reward counter back, when the next board loads.
/// </summary>
public sealed class ResultScreen : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level manager, whose every board load closes the screen.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The rating of the level won; without one in the scene, every star is shown.</summary>
    [Wired] public LevelRating? Rating { get; set; }
    public SceneObject? GameEndUI { get; set; }
    public SceneObject? SuccessUI { get; set; }
    public SceneObject? NextButton { get; set; }
    public ResultCoins? CoinCounter { get; set; }
    public List<Transform> Stars { get; set; } = new();
    public UIText? CaptionText { get; set; }

    protected override void Start()
    {
        Levels.RestartLevel += Close;
    }

    protected override void OnEnable() => OpenCard();

    /// <summary>Shows the card and pops in as many stars as the win earned.</summary>
    public void OpenCard()
    {
        GameEndUI?.SetActive(true);
        SuccessUI?.SetActive(true);
        // As many stars as the win earned; without a rating in the scene, all of them.
        var earned = Rating is { } rating ? rating.LastStars : Stars.Count;
        if (CaptionText is not null)
        {
            CaptionText.Text = StarCaption.For(earned);
        }
        for (var i = 0; i < Math.Min(earned, Stars.Count); i++)
        {
            Stars[i].LocalScale = Vector3.Zero;
            Stars[i].TweenScale(1f, 0.45f).SetDelay(0.35f + i * 0.2f).SetEase(EaseType.OutBack);
        }
    }

    private void Close()
    {
        // The next result counts its reward from zero again, as it does after the menu.
        CoinCounter?.Reset();
        SceneObject.SetActive(false);
        GameEndUI?.SetActive(false);
        if (NextButton.Exists())
        {
            World.Tweens.Kill(NextButton!.Transform);
            NextButton.Transform.LocalScale = Vector3.Zero;
        }
    }
}
