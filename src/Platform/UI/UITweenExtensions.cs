using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.UI;

/// <summary>
/// Tweens of UI elements. Layout tweens take the element's transform as their target, as transform
/// tweens do, so completing or killing the tweens of a transform covers them too; the others take
/// the component they animate. The element is the tween's state, so starting one builds no closure.
/// </summary>
public static class UITweenExtensions
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(rect, static r => ((UIRect)r).AnchoredPosition, static (r, v) => ((UIRect)r).AnchoredPosition = v, end, duration)
            .SetTarget(rect.Transform);

    /// <summary>Only the vertical anchored position; the horizontal one stays whatever it is meanwhile.</summary>
    public static ValueTween<float> TweenAnchoredPositionY(this UIRect rect, float end, float duration) =>
        rect.World.Tweens.To(
                rect,
                static r => ((UIRect)r).AnchoredPosition.Y,
                static (r, y) => ((UIRect)r).AnchoredPosition = ((UIRect)r).AnchoredPosition with { Y = y },
                end,
                duration)
            .SetTarget(rect.Transform);

    public static ValueTween<Vector2> TweenSizeDelta(this UIRect rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(rect, static r => ((UIRect)r).SizeDelta, static (r, v) => ((UIRect)r).SizeDelta = v, end, duration)
            .SetTarget(rect.Transform);

    /// <summary>Only the alpha of <see cref="UIGraphic.Color"/>; the hue stays whatever it is meanwhile.</summary>
    public static ValueTween<float> TweenFade(this UIGraphic graphic, float endAlpha, float duration) =>
        graphic.World.Tweens.To(graphic, static g => ((UIGraphic)g).Alpha, static (g, a) => ((UIGraphic)g).Alpha = a, endAlpha, duration)
            .SetTarget(graphic);

    public static ValueTween<Color> TweenColor(this UIGraphic graphic, Color end, float duration) =>
        graphic.World.Tweens.To(graphic, static g => ((UIGraphic)g).Color, static (g, c) => ((UIGraphic)g).Color = c, end, duration)
            .SetTarget(graphic);

    public static ValueTween<float> TweenFillAmount(this UIImage image, float end, float duration) =>
        image.World.Tweens.To(image, static i => ((UIImage)i).FillAmount, static (i, f) => ((UIImage)i).FillAmount = f, end, duration)
            .SetTarget(image);

    public static ValueTween<float> TweenFade(this UIGroup group, float endAlpha, float duration) =>
        group.World.Tweens.To(group, static g => ((UIGroup)g).Alpha, static (g, a) => ((UIGroup)g).Alpha = a, endAlpha, duration)
            .SetTarget(group);

    public static ValueTween<float> TweenNormalizedPosition(this UIScrollView view, float end, float duration) =>
        view.World.Tweens.To(view, static v => ((UIScrollView)v).NormalizedPosition, static (v, p) => ((UIScrollView)v).NormalizedPosition = p, end, duration)
            .SetTarget(view);
}
