using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// A confirmation effect of a leaderboard row: switched on when the player's new rank lands, it flashes once
/// (a glow whose fill fades, or a rim whose outline swells and fades) and rests invisible until switched on again.
/// </summary>
public sealed class RankConfirmEffect : Behaviour
{
    public UIImage? Image { get; set; }
    /// <summary>Fades the image's outline instead of its fill.</summary>
    public bool Rim { get; set; }
    public float StartAlpha { get; set; } = 0.5f;
    public float EndScale { get; set; } = 1f;
    public float Duration { get; set; } = 0.6f;

    protected override void OnEnable()
    {
        if (Image is null)
        {
            return;
        }
        var target = Image;
        World.Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
        SetAlpha(target, StartAlpha);
        World.Tweens.To(() => StartAlpha, a => SetAlpha(target, a), 0f, Duration).SetEase(EaseType.OutQuad).SetTarget(this);
        if (EndScale != 1f)
        {
            Transform.TweenScale(EndScale, Duration).SetEase(EaseType.OutQuad);
        }
    }

    private void SetAlpha(UIImage target, float alpha)
    {
        if (Rim)
        {
            target.OutlineColor = target.OutlineColor.WithAlpha(alpha);
        }
        else
        {
            target.Alpha = alpha;
        }
    }
}
