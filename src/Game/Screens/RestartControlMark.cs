using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>Marks the restart control of the scene; it does nothing by itself.</summary>
public sealed class RestartControlMark : Component
{
}
