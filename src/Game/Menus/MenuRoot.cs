using Linkline.Platform.Scene;

namespace Linkline.Game.Menus;

/// <summary>Marks the home menu's root; its pages and tabs do their own work.</summary>
public sealed class MenuRoot : Behaviour
{
}
