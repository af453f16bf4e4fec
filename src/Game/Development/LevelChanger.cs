using System.Globalization;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Development;

/// <summary>The development panel's level jump: a number typed on the number pad takes the player to that level.</summary>
public sealed class LevelChanger : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level manager, which jumps to the typed level.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public UIInputField? Text { get; set; }
    private NumberPad? _keyboard;

    public void OpenKeyboard()
    {
        // Focusing the field opens the pad bound to it, so the digits typed there land in the field.
        if (Text.Exists())
        {
            Text!.Text = "";
            Text.Focus();
        }
        _keyboard = World.Input.NumberPad;
        if (!_keyboard.IsOpen)
        {
            _keyboard.Open("");
        }
        Log.Info("Open Keyboard");
    }

    public void CloseKeyboard() => Log.Info("Close Keyboard");

    public void ManuelScene()
    {
        if (Text is null || Text.IsDestroyed)
        {
            Log.Info("Its null");
            return;
        }
        if (!int.TryParse(Text.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out var number))
        {
            Log.Info("Its not a number");
            return;
        }
        Levels.JumpToLevel(number);
    }
}
