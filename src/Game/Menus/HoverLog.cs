using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>Writes a log line when the pointer comes over its object and when it leaves.</summary>
public sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter() => Log.Info("ButtonStatusCheck: PointerDown Input Not Active!");

    public void OnPointerExit() => Log.Info("ButtonStatusCheck: PointeUp!");
}
