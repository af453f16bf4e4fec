using System.Numerics;
using Linkline.Platform.Input;

namespace Linkline.Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> to <see cref="MaxValue"/>: a press or a drag along it sets the
/// value under the pointer, and with the focus Left and Right step it by <see cref="KeyStep"/> (Up and Down move the
/// focus on). <see cref="Fill"/> shows the part up to the value, <see cref="Handle"/> stands at it.
/// </summary>
public sealed class UISlider : UISelectable
{
    private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Values are rounded to whole numbers (a volume in percent).</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>How far one arrow press moves the value.</summary>
    public float KeyStep { get; set; } = 0.1f;

    /// <summary>An image filled horizontally up to the value.</summary>
    public UIImage? Fill { get; set; }

    /// <summary>An element whose anchors follow the value along the slider.</summary>
    public UIRect? Handle { get; set; }

    /// <summary>0..1 along the slider.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Setting it notifies the listeners when the value changes (see <see cref="SetValueWithoutNotify"/>).</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void HandleClick()
    {
        // The press and the drag already set the value.
    }

    protected internal override void HandleDrag(Vector2 canvasPoint)
    {
        UILayout.Resolve(Transform, out var local, out var matrix);
        if (local.Width <= 0f || !Matrix3x2.Invert(matrix, out var inverse))
        {
            return;
        }
        var point = Vector2.Transform(canvasPoint, inverse);
        var t = Math.Clamp((point.X - local.X) / local.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    protected internal override bool HandleFocusMove(InputCommand direction)
    {
        switch (direction)
        {
            case InputCommand.Left:
                Value -= KeyStep;
                return true;
            case InputCommand.Right:
                Value += KeyStep;
                return true;
            default:
                return false;
        }
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        var next = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            next = MathF.Round(next);
        }
        if (next == _value)
        {
            return;
        }
        _value = next;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void Refresh()
    {
        var t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.FillMethod = UIFillMethod.Horizontal;
            Fill.FillAmount = t;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
