using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.UI;

/// <summary>
/// Tweens of UI elements. Layout tweens take the element's transform as their target, as transform
/// tweens do, so completing or killing the tweens of a transform covers them too; the others take
/// the component they animate.
/// </summary>
public static class UITweenExtensions
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect.Transform);

    /// <summary>Only the vertical anchored position; the horizontal one stays whatever it is meanwhile.</summary>
    public static ValueTween<float> TweenAnchoredPositionY(this UIRect rect, float end, float duration) =>
        rect.World.Tweens.To(
                () => rect.AnchoredPosition.Y,
                y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                end,
                duration)
            .SetTarget(rect.Transform);

    public static ValueTween<Vector2> TweenSizeDelta(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect.Transform);

    /// <summary>Only the alpha of <see cref="UIGraphic.Color"/>; the hue stays whatever it is meanwhile.</summary>
    public static ValueTween<float> TweenFade(this UIGraphic graphic, float endAlpha, float duration) =>
        graphic.World.Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, endAlpha, duration).SetTarget(graphic);

    public static ValueTween<Color> TweenColor(this UIGraphic graphic, Color end, float duration) =>
        graphic.World.Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static ValueTween<float> TweenFillAmount(this UIImage image, float end, float duration) =>
        image.World.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    public static ValueTween<float> TweenFade(this UIGroup group, float endAlpha, float duration) =>
        group.World.Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static ValueTween<float> TweenNormalizedPosition(this UIScrollView view, float end, float duration) =>
        view.World.Tweens.To(() => view.NormalizedPosition, p => view.NormalizedPosition = p, end, duration).SetTarget(view);
}
