using Linkline.Platform.Scene;

namespace Linkline.Game.Menus;

/// <summary>The footer's tabs; the menu opens on the home tab and a bonus level returns to the calendar tab.</summary>
public interface IHomeTabs
{
    void HomeClick();
    void CalendarClick();
}
