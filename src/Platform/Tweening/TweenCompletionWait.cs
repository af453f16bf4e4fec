/*
 * Holds a routine until the tween completes, is killed, or its handle goes stale.
 */
using Linkline.Platform.Routines;
using Linkline.Platform.Timing;

namespace Linkline.Platform.Tweening;

internal sealed class TweenCompletionWait(Tween tween) : IYieldInstruction
{
    public void Begin(GameTime time) { }

    public bool KeepWaiting(GameTime time) => tween.Live is { IsActive: true, IsComplete: false };
}
