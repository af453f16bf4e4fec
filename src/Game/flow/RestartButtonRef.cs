using Linkline.Platform.Scene;

/// <summary>Marks the restart control of the scene; it does nothing by itself.</summary>
public sealed class RestartButtonRef : Component
{
}
