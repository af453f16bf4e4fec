namespace Linkline.Platform.Services;

/// <summary>A clipboard of the process's own, where there is no system one (tests, a world without a window).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
