/*
 * Selects the test AsyncScheduler applies to a pending wait each pump.
 */
namespace Linkline.Platform.Async;

internal enum AsyncWaitKind
{
    Frames,
    Milliseconds,
    Condition,
}
