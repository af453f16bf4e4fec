using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>Marks the next control of the scene; it does nothing by itself.</summary>
public sealed class NextControlMark : Component
{
}
