using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// Moves an element between two places: one while the home menu shows and one on the game screen. The development
/// panel sits along the bottom edge in the game, where the menu has its footer tabs.
/// </summary>
public sealed class MenuAwarePosition : Behaviour
{
    public SceneObject? Menu { get; set; }
    public Vector2 InGame { get; set; }
    public Vector2 InMenu { get; set; }

    protected override void LateUpdate()
    {
        if (GetComponent<UIRect>() is { } rect)
        {
            rect.AnchoredPosition = Menu is not null && Menu.ActiveInHierarchy ? InMenu : InGame;
        }
    }
}
