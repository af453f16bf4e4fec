namespace Linkline.Platform.UI;

/// <summary>A component told when the pointer leaves its object and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit();
}
