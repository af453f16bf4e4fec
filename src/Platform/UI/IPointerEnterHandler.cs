namespace Linkline.Platform.UI;

/// <summary>A component told when the pointer comes over its object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter();
}
