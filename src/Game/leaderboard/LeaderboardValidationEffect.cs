using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// A confirmation effect of a leaderboard row: switched on when the player's new rank lands, it flashes once
/// (a glow that fades, or an outline that swells and fades) and rests invisible until switched on again.
/// </summary>
public sealed class LeaderboardValidationEffect : Behaviour
{
    public UIImage? image;
    public float startAlpha = 0.5f;
    public float endScale = 1f;
    public float duration = 0.6f;

    protected override void OnEnable()
    {
        if (image is null)
        {
            return;
        }
        World.Tweens.Kill(this);
        image.Alpha = startAlpha;
        Transform.LocalScale = Vector3.One;
        World.Tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, duration).SetEase(EaseType.OutQuad).SetTarget(this);
        if (endScale != 1f)
        {
            Transform.TweenScale(endScale, duration).SetEase(EaseType.OutQuad);
        }
    }
}
