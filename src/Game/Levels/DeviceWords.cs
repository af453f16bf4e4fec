/*
 * Each frame compares the input's last device with the one last written for, and rewrites the
 * start prompt and tutorial hint only when they differ.
 */
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>The game screen's prompts in the words of the device the player uses now; they change as the player switches.</summary>
public sealed class DeviceWords : Behaviour
{
    public UIText? StartPromptText { get; set; }
    public UIText? TutorialText { get; set; }
    /// <summary>
    /// Null until the first Update, so that call writes both texts whatever the device.
    /// </summary>
    private InputDevice? _shown;

    /// <summary>
    /// Any device but keyboard and gamepad gets the drag wording.
    /// </summary>
    public static string StartPrompt(InputDevice device) => device switch
    {
        InputDevice.Keyboard => "PRESS SPACE ON A DOT TO START",
        InputDevice.Gamepad => "PRESS A ON A DOT TO START",
        _ => "DRAG FROM A DOT TO START",
    };

    public static string TutorialHint(InputDevice device) => device switch
    {
        InputDevice.Keyboard => "Press Space on a dot, draw with the arrows.",
        InputDevice.Gamepad => "Press A on a dot, draw with the d-pad.",
        _ => "Drag from a dot to its twin to link them.",
    };

    protected override void Update()
    {
        var device = World.Input.LastDevice;
        if (device == _shown)
        {
            return;
        }
        // Recorded even when a label is null, so one assigned later keeps its own text until the
        // device changes.
        _shown = device;
        StartPromptText?.SetText(StartPrompt(device));
        TutorialText?.SetText(TutorialHint(device));
    }
}
