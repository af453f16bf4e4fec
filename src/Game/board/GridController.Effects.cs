using Linkline.Platform.Rendering;
using Linkline.Platform.Tweening;

// Emphasis of a tile: the node grows while its colour is being drawn and its marker ring pulses on completion.
public sealed partial class GridController
{
    /// <summary>The id of the grow tweens, which every rest-size request pauses on every tile.</summary>
    public const string ScaleUpId = "ScaleUp";

    private const float MarkerRestScale = 0.16f;
    private const float MarkerPulseScale = 0.21f;
    private const float MarkerRestAlpha = 0.5f;

    public void NormalSize()
    {
        World.Tweens.Pause(ScaleUpId);
        cubeModel?.TweenScale(cubeScale, 0.25f).SetEase(EaseType.OutBack);
    }

    /// <summary>Grows past its size and settles a little larger, where it stays until <see cref="NormalSize"/>.</summary>
    public void Shake()
    {
        if (cubeModel is not { } cube)
        {
            return;
        }
        var rest = cubeScale;
        cube.TweenScale(rest * 1.2f, 0.25f)
            .SetEase(EaseType.OutBack)
            .SetId(ScaleUpId)
            .OnComplete(() => cube.TweenScale(rest * 1.1f, 0.25f));
    }

    public void CompleteEffect()
    {
        Log.Info("Complete Effect " + _type);
        if (_sprite is not { } sprite)
        {
            return;
        }
        var tweens = World.Tweens;
        tweens.Pause(sprite);
        tweens.Pause(sprite.Transform);
        sprite.Transform.TweenScale(MarkerPulseScale, 0.4f)
            .SetEase(EaseType.OutQuart)
            .OnComplete(() => sprite.TweenFade(0f, 0.3f)
                .SetDelay(0.1f)
                .OnComplete(() =>
                {
                    sprite.Transform.LocalScale = new System.Numerics.Vector3(MarkerRestScale);
                    sprite.Color = sprite.Color.WithAlpha(MarkerRestAlpha);
                }));
    }
}
