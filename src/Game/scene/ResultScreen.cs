using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>
/// Opens the result screen when the leaderboard panel opens (a won normal level) and pops its stars in; closes
/// both, and puts the next-level control and the reward counter back, when the next board loads.
/// </summary>
public sealed class ResultScreen : Behaviour
{
    public SceneObject? gameEndUI;
    public SceneObject? successUI;
    public SceneObject? nextButton;
    public LevelEndCoinController? coinCounter;
    public List<Transform> stars = new();

    protected override void Start()
    {
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += Close;
        }
    }

    protected override void OnEnable()
    {
        gameEndUI?.SetActive(true);
        successUI?.SetActive(true);
        // As many stars as the win earned; without a rating in the scene, all of them.
        var earned = LevelRating.Instance is { } rating ? rating.lastStars : stars.Count;
        for (var i = 0; i < Math.Min(earned, stars.Count); i++)
        {
            stars[i].LocalScale = Vector3.Zero;
            stars[i].TweenScale(1f, 0.45f).SetDelay(0.35f + i * 0.2f).SetEase(EaseType.OutBack);
        }
    }

    private void Close()
    {
        // The next result counts its reward from zero again, as it does after the menu.
        coinCounter?.Reset();
        SceneObject.SetActive(false);
        gameEndUI?.SetActive(false);
        if (nextButton.Exists())
        {
            World.Tweens.Kill(nextButton!.Transform);
            nextButton.Transform.LocalScale = Vector3.Zero;
        }
    }
}
