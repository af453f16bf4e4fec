using Linkline.Platform.Scene;

/// <summary>Marks the next control of the scene; it does nothing by itself.</summary>
public sealed class NextButtonRef : Component
{
}
