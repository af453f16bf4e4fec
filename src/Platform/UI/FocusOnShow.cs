using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// The way on from a screen takes the focus when the screen shows it: each time its object becomes active, the
/// control on the same object is focused as soon as it can be pressed (a control that grows in is waited for), unless
/// the player has put the focus on another control by then.
/// </summary>
public sealed class FocusOnShow : Behaviour
{
    private UISelectable? _control;
    private bool _taken;

    protected internal override void Awake() => _control = GetComponent<UISelectable>();

    protected internal override void OnEnable() => _taken = false;

    protected internal override void Update()
    {
        if (_taken || _control is null)
        {
            return;
        }
        var focus = World.Events.Focus;
        if (focus.Focused is not null && focus.Focused != _control)
        {
            _taken = true;
            return;
        }
        if (focus.Enabled && focus.CanReach(_control))
        {
            focus.Focus(_control);
            _taken = true;
        }
    }
}
