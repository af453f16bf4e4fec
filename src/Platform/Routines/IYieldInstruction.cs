namespace Linkline.Platform.Routines;

/// <summary>Something a routine can yield to wait on. The scheduler asks <see cref="KeepWaiting"/> once per frame.</summary>
public interface IYieldInstruction
{
    void Begin(Timing.GameTime time);
    bool KeepWaiting(Timing.GameTime time);
}
