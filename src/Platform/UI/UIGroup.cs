using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>Fades a whole subtree and can take it out of the pointer's reach, for panels that fade in and out.</summary>
public sealed class UIGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, nested groups included.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no pressable below takes presses or clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
