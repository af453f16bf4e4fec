using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// A confirmation effect of a leaderboard row: switched on when the player's new rank lands, it flashes once
/// (a glow whose fill fades, or a rim whose outline swells and fades) and rests invisible until switched on again.
/// </summary>
public sealed class LeaderboardValidationEffect : Behaviour
{
    public UIImage? image;
    /// <summary>Fades the image's outline instead of its fill.</summary>
    public bool rim;
    public float startAlpha = 0.5f;
    public float endScale = 1f;
    public float duration = 0.6f;

    protected override void OnEnable()
    {
        if (image is null)
        {
            return;
        }
        var target = image;
        World.Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
        SetAlpha(target, startAlpha);
        World.Tweens.To(() => startAlpha, a => SetAlpha(target, a), 0f, duration).SetEase(EaseType.OutQuad).SetTarget(this);
        if (endScale != 1f)
        {
            Transform.TweenScale(endScale, duration).SetEase(EaseType.OutQuad);
        }
    }

    private void SetAlpha(UIImage target, float alpha)
    {
        if (rim)
        {
            target.OutlineColor = target.OutlineColor.WithAlpha(alpha);
        }
        else
        {
            target.Alpha = alpha;
        }
    }
}
