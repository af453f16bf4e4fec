using System.Numerics;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Rating;

/// <summary>"Perfect!" on the result screen: it pops in after the third star when the level was solved perfectly.</summary>
public sealed class PerfectBanner : Behaviour
{
    /// <summary>Seconds after the result screen opens: the third star has grown by then.</summary>
    private float _delay = 1.1f;
    public Transform? Banner { get; set; }
    private LevelRating? _rating;

    /// <summary>The rating of the level just won.</summary>
    [Wired] public LevelRating Rating { get => this.Required(_rating); set => _rating = value; }

    protected override void OnEnable()
    {
        if (Banner is null)
        {
            return;
        }
        World.Tweens.Kill(Banner);
        Banner.LocalScale = Vector3.Zero;
        if (Rating.LastPerfect)
        {
            Banner.TweenScale(1f, 0.45f).SetDelay(_delay).SetEase(EaseType.OutBack);
        }
    }
}
