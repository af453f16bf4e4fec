namespace Linkline.Platform.UI;

/// <summary>A pressable that calls its click listeners.</summary>
public sealed class UIButton : UISelectable
{
    public UIEvent OnClick { get; } = new();

    protected internal override void HandleClick() => OnClick.Invoke();
}
