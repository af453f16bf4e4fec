using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// Moves an element between two places: one while the home menu shows and one on the game screen. The development
/// panel sits along the bottom edge in the game, where the menu has its footer tabs.
/// </summary>
public sealed class MenuAwarePosition : Behaviour
{
    public SceneObject? menu;
    public Vector2 inGame;
    public Vector2 inMenu;

    protected override void LateUpdate()
    {
        if (GetComponent<UIRect>() is { } rect)
        {
            rect.AnchoredPosition = menu is not null && menu.ActiveInHierarchy ? inMenu : inGame;
        }
    }
}
