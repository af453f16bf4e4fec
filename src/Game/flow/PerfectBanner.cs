using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>"Perfect!" on the result screen: it pops in after the third star when the level was solved perfectly.</summary>
public sealed class PerfectBanner : Behaviour
{
    /// <summary>Seconds after the result screen opens: the third star has grown by then.</summary>
    public float delay = 1.1f;
    public Transform? banner;

    protected override void OnEnable()
    {
        if (banner is null)
        {
            return;
        }
        World.Tweens.Kill(banner);
        banner.LocalScale = Vector3.Zero;
        if (LevelRating.Instance is { lastPerfect: true })
        {
            banner.TweenScale(1f, 0.45f).SetDelay(delay).SetEase(EaseType.OutBack);
        }
    }
}
