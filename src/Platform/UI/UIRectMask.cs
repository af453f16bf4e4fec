using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Clips the children of its object to the object's rectangle, both when drawn (the host uses a
/// scissor) and when hit: a row scrolled out of view cannot be pressed. The object's own graphic is
/// not clipped by it.
/// </summary>
public sealed class UIRectMask : Behaviour
{
}
