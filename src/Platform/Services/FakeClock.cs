namespace Linkline.Platform.Services;

/// <summary>A clock that moves only when told to. Local time is universal time plus a fixed offset.</summary>
public sealed class FakeClock(DateTime localStart, TimeSpan? utcOffset = null) : IClock
{
    private readonly TimeSpan _offset = utcOffset ?? TimeSpan.Zero;

    public DateTime Now { get; private set; } = DateTime.SpecifyKind(localStart, DateTimeKind.Local);

    public DateTime UtcNow => DateTime.SpecifyKind(Now - _offset, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => Now += span;

    public void Set(DateTime local) => Now = DateTime.SpecifyKind(local, DateTimeKind.Local);
}
