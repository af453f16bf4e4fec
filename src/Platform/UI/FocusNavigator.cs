using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus over the controls on screen. Tab and Shift+Tab walk them in reading order (top row
/// first, left to right within a row, wrapping round), the arrows step to the nearest control that way, Confirm
/// presses the focused one. A control counts only while the pointer could click it: interactable, and the top-most
/// pressable at its centre, so a card's backdrop hides the screen behind it and a scroll view's mask hides what is
/// scrolled away. The ring shows while keys or a pad are used and hides while the mouse is; the first key back shows
/// it where it was. A scene switches navigation on (<see cref="Enabled"/>); typing into a field keeps the keys.
/// </summary>
public sealed class FocusNavigator
{
    private readonly EventSystem _events;
    private readonly List<UISelectable> _candidates = new();
    private readonly List<InputCommand> _handled = new();
    private UISelectable? _focused;
    private UISelectable? _pressTarget;
    private bool _shownLastFrame;
    private bool _fieldWasEdited;
    private readonly Action _invokePress;

    internal FocusNavigator(EventSystem events)
    {
        _events = events;
        _invokePress = () => _pressTarget?.HandleClick();
    }

    public bool Enabled { get; set; }

    /// <summary>Off while the arrows belong to something else (the board's cursor); Tab still moves the focus.</summary>
    public bool ArrowsMoveFocus { get; set; } = true;

    /// <summary>Off while something else answers Confirm (a path being drawn with the keys).</summary>
    public bool ConfirmPresses { get; set; } = true;

    public FocusRing Ring { get; } = new();

    /// <summary>
    /// A rectangle in canvas units that the ring marks while no control has the focus, such as the board's cursor
    /// tile; the owner drops the focus (<see cref="Focus"/> null) when its own keys take over.
    /// </summary>
    public Rect? CursorRect { get; set; }

    /// <summary>The focused control, while it can still be pressed.</summary>
    public UISelectable? Focused => _focused;

    /// <summary>Keys or a pad are in use, so the ring shows.</summary>
    public bool ShowsRing => Enabled && _events.World.Input.LastDevice != InputDevice.Mouse;

    /// <summary>Whether the focus used this command this frame, so that nothing else acts on it too.</summary>
    public bool Handled(InputCommand command) => _handled.Contains(command);

    /// <summary>Moves the focus to a control (a screen hands it to its way on); null drops it.</summary>
    public void Focus(UISelectable? control) => _focused = control;

    /// <summary>Whether the focus could go to this control now: the pointer could click it.</summary>
    public bool CanReach(UISelectable control) => IsReachable(control);

    /// <summary>The controls the focus can reach now, in reading order.</summary>
    public IReadOnlyList<UISelectable> Candidates()
    {
        CollectCandidates();
        return _candidates;
    }

    internal void Process()
    {
        _handled.Clear();
        DropIfGone();
        var input = _events.World.Input;
        // The key that ended a field's edit this frame (Enter) was the field's: pressed again, it would reopen the edit.
        var editEndedNow = _fieldWasEdited && _events.FocusedField is null;
        _fieldWasEdited = _events.FocusedField is not null;
        if (Enabled && _events.FocusedField is null && !editEndedNow && !input.NumberPad.IsOpen)
        {
            foreach (var command in input.Commands)
            {
                if (Apply(command))
                {
                    _handled.Add(command);
                }
            }
        }
        // A pressed control often takes itself away (a card closing, a way on shrinking to nothing).
        DropIfGone();
        UpdateRing();
    }

    /// <summary>
    /// Lets go of a control the pointer can no longer click. The ring goes with it, so that it comes back in place
    /// round whatever it marks next instead of flying in from the spot where the control stood.
    /// </summary>
    private void DropIfGone()
    {
        if (_focused is not null && !IsReachable(_focused))
        {
            _focused = null;
            Ring.Hide();
        }
    }

    private bool Apply(InputCommand command)
    {
        var wasShown = _shownLastFrame;
        switch (command)
        {
            case InputCommand.FocusNext:
            case InputCommand.FocusPrevious:
                Step(command == InputCommand.FocusNext ? 1 : -1, wasShown);
                return true;
            case InputCommand.Up or InputCommand.Down or InputCommand.Left or InputCommand.Right when ArrowsMoveFocus:
                if (_focused is null || !wasShown)
                {
                    Step(1, wasShown);
                    return _focused is not null;
                }
                if (_focused.HandleFocusMove(command))
                {
                    return true;
                }
                var next = Nearest(_focused, command);
                if (next is not null)
                {
                    _focused = next;
                }
                return true;
            case InputCommand.Confirm when ConfirmPresses && wasShown && _focused is not null:
                _pressTarget = _focused;
                _events.World.Guard(_invokePress);
                _pressTarget = null;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Tab with nothing focused takes the first control (Shift+Tab the last); a hidden ring first only reappears.</summary>
    private void Step(int direction, bool wasShown)
    {
        if (_focused is not null && !wasShown)
        {
            return;
        }
        CollectCandidates();
        if (_candidates.Count == 0)
        {
            _focused = null;
            return;
        }
        var at = _focused is null ? -1 : _candidates.IndexOf(_focused);
        if (at < 0)
        {
            _focused = direction > 0 ? _candidates[0] : _candidates[^1];
            return;
        }
        _focused = _candidates[(at + direction + _candidates.Count) % _candidates.Count];
    }

    private void UpdateRing()
    {
        var delta = _events.World.Time.UnscaledDeltaTime;
        if (ShowsRing && _focused is not null)
        {
            Ring.Show(BoundsOf(_focused), delta);
        }
        else if (ShowsRing && CursorRect is { } cursor)
        {
            Ring.Show(cursor, delta);
        }
        else
        {
            Ring.Hide();
        }
        _shownLastFrame = ShowsRing && (_focused is not null || CursorRect is not null);
    }

    private UISelectable? Nearest(UISelectable from, InputCommand direction)
    {
        CollectCandidates();
        var origin = BoundsOf(from).Center;
        var axis = direction switch
        {
            InputCommand.Up => new Vector2(0, 1),
            InputCommand.Down => new Vector2(0, -1),
            InputCommand.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        UISelectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (candidate == from)
            {
                continue;
            }
            var offset = BoundsOf(candidate).Center - origin;
            var along = Vector2.Dot(offset, axis);
            var across = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            // Only what lies within 45 degrees of the way: a control a little higher in the same row is not "up".
            if (along <= 1f || across >= along)
            {
                continue;
            }
            // Straight ahead beats diagonal: a control beside the way counts twice its sideways distance.
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        foreach (var selectable in _events.World.FindAll<UISelectable>())
        {
            if (selectable.Focusable && IsReachable(selectable))
            {
                _candidates.Add(selectable);
            }
        }
        ReadingOrder.Sort(_candidates, BoundsOf);
    }

    private bool IsReachable(UISelectable selectable)
    {
        if (!selectable.Exists() || !selectable.IsInteractable())
        {
            return false;
        }
        var hit = _events.RaycastCanvas(BoundsOf(selectable).Center);
        return hit is not null && EventSystem.FindUp<UISelectable>(hit.Transform) == selectable;
    }

    internal static Rect BoundsOf(UISelectable selectable)
    {
        UILayout.Resolve(selectable.Transform, out var local, out var matrix);
        return UILayout.Bounds(local, matrix);
    }
}
