using System.Globalization;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The development panel's level jump: a number typed on the number pad takes the player to that level.</summary>
public sealed class LevelChanger : Behaviour
{
    public UIInputField? text;
    public NumberPad? keyboard;

    public void OpenKeyboard()
    {
        // Focusing the field opens the pad bound to it, so the digits typed there land in the field.
        if (text.Exists())
        {
            text!.Text = "";
            text.Focus();
        }
        keyboard = World.Input.NumberPad;
        if (!keyboard.IsOpen)
        {
            keyboard.Open("");
        }
        Log.Info("Open Keyboard");
    }

    public void CloseKeyboard() => Log.Info("Close Keyboard");

    public void ManuelScene()
    {
        if (text is null || text.IsDestroyed)
        {
            Log.Info("Its null");
            return;
        }
        if (!int.TryParse(text.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out var number))
        {
            Log.Info("Its not a number");
            return;
        }
        LevelManager.Instance?.ManuelNextScene(number);
    }
}
