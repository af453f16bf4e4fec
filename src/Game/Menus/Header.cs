using Linkline.Platform.Scene;

namespace Linkline.Game.Menus;

/// <summary>Marks the menu's header; the header's controls do their own work.</summary>
public sealed class Header : Behaviour
{
}
