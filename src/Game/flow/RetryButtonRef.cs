using Linkline.Platform.Scene;

/// <summary>Marks the retry control of the scene; it does nothing by itself.</summary>
public sealed class RetryButtonRef : Component
{
}
