using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Board;

// Emphasis of a tile: the node grows while its colour is being drawn and its marker ring pulses on completion.
// Each drag step can start these, so their follow-ups are delegates made once per tile, not closures per start.
public sealed partial class Tile
{
    /// <summary>The id of the grow tweens, which every rest-size request pauses on every tile.</summary>
    public const string ScaleUpId = "ScaleUp";

    private const float MarkerRestScale = 0.16f;
    private const float MarkerPulseScale = 0.21f;
    private const float MarkerRestAlpha = 0.5f;

    private ValueTween<Vector3> _grow;
    private Action? _settleAfterGrow;
    private Action? _fadeMarker;
    private Action? _restMarker;

    public void NormalSize()
    {
        World.Tweens.Pause(ScaleUpId);
        EndPausedGrow();
        CubeModel?.TweenScale(CubeScale, 0.25f).SetEase(EaseType.OutBack);
    }

    /// <summary>Grows past its size and settles a little larger, where it stays until <see cref="NormalSize"/>.</summary>
    public void Shake()
    {
        if (CubeModel is not { } cube)
        {
            return;
        }
        EndPausedGrow();
        _grow = cube.TweenScale(CubeScale * 1.2f, 0.25f)
            .SetEase(EaseType.OutBack)
            .SetId(ScaleUpId)
            .OnComplete(_settleAfterGrow ??= SettleAfterGrow);
    }

    public void CompleteEffect()
    {
        Log.Info($"Complete Effect {ColorLogNames.Of(_pathColor)}");
        if (Sprite is not { } sprite)
        {
            return;
        }
        var tweens = World.Tweens;
        tweens.Pause(sprite);
        tweens.Pause(sprite.Transform);
        sprite.Transform.TweenScale(MarkerPulseScale, 0.4f)
            .SetEase(EaseType.OutQuart)
            .OnComplete(_fadeMarker ??= FadeMarker);
    }

    /// <summary>
    /// A grow stopped by a rest-size request never plays again (nothing resumes "ScaleUp"), so the tile ends its own
    /// instead of leaving it paused: quick taps on nodes would otherwise pile up paused tweens for as long as the
    /// board lasts.
    /// </summary>
    private void EndPausedGrow()
    {
        if (_grow.IsActive && !_grow.IsPlaying)
        {
            _grow.Kill();
        }
    }

    private void SettleAfterGrow() => CubeModel?.TweenScale(CubeScale * 1.1f, 0.25f);

    private void FadeMarker() => Sprite?.TweenFade(0f, 0.3f).SetDelay(0.1f).OnComplete(_restMarker ??= RestMarker);

    private void RestMarker()
    {
        if (Sprite is { } sprite)
        {
            sprite.Transform.LocalScale = new Vector3(MarkerRestScale);
            sprite.Color = sprite.Color.WithAlpha(MarkerRestAlpha);
        }
    }
}
