namespace Linkline.Platform.UI;

/// <summary>
/// An on/off pressable. A click flips it (a toggle of a group that may not be switched off stays on).
/// <see cref="Graphic"/> is shown while on and <see cref="OffGraphic"/> while off, through their enabled flag.
/// </summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;
    private UIToggleGroup? _group;
    private UIGraphic? _graphic;
    private UIGraphic? _offGraphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public UIGraphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            RefreshGraphics();
        }
    }

    public UIGraphic? OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            RefreshGraphics();
        }
    }

    public UIToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Unregister(this);
            _group = value;
            if (_group is null)
            {
                return;
            }
            _group.Register(this);
            if (_isOn)
            {
                _group.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>Setting it notifies the listeners when the value changes (see <see cref="SetIsOnWithoutNotify"/>).</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    protected internal override void Awake()
    {
        base.Awake();
        RefreshGraphics();
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected internal override void HandleClick() => IsOn = !IsOn;

    internal void SetIsOnFromGroup(bool value, bool sendCallback) => Apply(value, sendCallback);

    private void Set(bool value, bool sendCallback)
    {
        if (_group is { } group && !value && !group.AllowSwitchOff && _isOn && !OtherToggleOn(group))
        {
            // The group must keep one toggle on: refuse to switch off the only one.
            return;
        }
        Apply(value, sendCallback);
        if (value && _group is not null)
        {
            _group.NotifyToggleOn(this, sendCallback);
        }
    }

    private bool OtherToggleOn(UIToggleGroup group)
    {
        foreach (var toggle in group.Toggles)
        {
            if (toggle != this && toggle.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    private void Apply(bool value, bool sendCallback)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        RefreshGraphics();
        if (sendCallback)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void RefreshGraphics()
    {
        if (_graphic is not null)
        {
            _graphic.Enabled = _isOn;
        }
        if (_offGraphic is not null)
        {
            _offGraphic.Enabled = !_isOn;
        }
    }
}
