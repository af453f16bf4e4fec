namespace Linkline.Platform.Input;

/// <summary>
/// A held direction goes on as a desktop's keys do: once after a first delay, then at a steady rate, until it is
/// let go. Only the direction pressed last repeats, as with a keyboard; a pad's d-pad and stick repeat the same way.
/// </summary>
public sealed class KeyRepeat
{
    /// <summary>Seconds a direction is held before it first repeats.</summary>
    public const float FirstDelay = 0.5f;

    /// <summary>Repeats a second once they have begun.</summary>
    public const float Rate = 25f;

    private InputCommand _repeating;
    private float _heldFor;
    private int _repeats;

    /// <summary>
    /// Takes one frame: the commands pressed in it (a direction among them starts a new hold) and the directions held
    /// at its end, and adds the held direction's repeat to <paramref name="commands"/> when one is due. A slow frame
    /// gives one repeat, never a burst.
    /// </summary>
    public void Frame(List<InputCommand> commands, IReadOnlyCollection<InputCommand> held, float delta)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (IsDirection(commands[i]))
            {
                _repeating = commands[i];
                _heldFor = 0f;
                _repeats = 0;
                return;
            }
        }
        if (_repeating == InputCommand.None)
        {
            return;
        }
        if (!held.Contains(_repeating))
        {
            _repeating = InputCommand.None;
            return;
        }
        _heldFor += delta;
        var due = FirstDelay + _repeats / Rate;
        if (_heldFor >= due)
        {
            commands.Add(_repeating);
            _repeats++;
            // After a stall the count starts again from now, so the lost time is not made up all at once.
            if (_heldFor >= FirstDelay + _repeats / Rate)
            {
                _repeats = (int)MathF.Ceiling((_heldFor - FirstDelay) * Rate);
            }
        }
    }

    public static bool IsDirection(InputCommand command) =>
        command is InputCommand.Up or InputCommand.Down or InputCommand.Left or InputCommand.Right;
}
