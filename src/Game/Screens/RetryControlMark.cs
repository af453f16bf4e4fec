using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>Marks the retry control of the scene; it does nothing by itself.</summary>
public sealed class RetryControlMark : Component
{
}
