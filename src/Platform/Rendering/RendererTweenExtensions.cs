using Linkline.Platform.Tweening;

namespace Linkline.Platform.Rendering;

/// <summary>Colour and fade tweens of a renderer, with the renderer as target so they pause and complete with it.</summary>
public static class RendererTweenExtensions
{
    /// <summary>Tweens only the alpha of <see cref="Renderer.Color"/>; the hue stays whatever it is meanwhile.</summary>
    public static ValueTween<float> TweenFade(this Renderer renderer, float endAlpha, float duration) =>
        Runner(renderer).To(
                renderer,
                static r => ((Renderer)r).Color.A,
                static (r, a) => ((Renderer)r).Color = ((Renderer)r).Color.WithAlpha(a),
                endAlpha,
                duration)
            .SetTarget(renderer);

    public static ValueTween<Color> TweenColor(this Renderer renderer, Color end, float duration) =>
        Runner(renderer).To(renderer, static r => ((Renderer)r).Color, static (r, c) => ((Renderer)r).Color = c, end, duration)
            .SetTarget(renderer);

    public static ValueTween<Color> TweenMaterialColor(this Renderer renderer, Color end, float duration) =>
        Runner(renderer).To(renderer, static r => ((Renderer)r).MaterialColor, static (r, c) => ((Renderer)r).MaterialColor = c, end, duration)
            .SetTarget(renderer);

    private static TweenRunner Runner(Renderer renderer) => renderer.World.Tweens;
}
