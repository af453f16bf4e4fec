using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// "Reset progress" asks first: keep goes back to the settings, reset clears the progress (<see cref="ProgressReset"/>)
/// and starts the game again from scratch, as a new player. The keyboard's focus starts on keep, the safe answer.
/// </summary>
public sealed class ResetQuestion : Behaviour
{
    public SceneObject? Root { get; set; }
    public UIButton? KeepButton { get; set; }
    /// <summary>Takes the focus back when the question is answered "Keep": the control that asked it.</summary>
    public UIButton? AskButton { get; set; }

    public bool IsAsking => Root is { ActiveSelf: true };

    public void Ask()
    {
        if (Root is null || IsAsking)
        {
            return;
        }
        Log.Info(LogTexts.ResetAsked);
        Root.SetActive(true);
        World.Events.Focus.Focus(KeepButton);
    }

    public void Cancel()
    {
        if (!IsAsking)
        {
            return;
        }
        Log.Info(LogTexts.ResetKept);
        Root!.SetActive(false);
        World.Events.Focus.Focus(AskButton);
    }

    public void Confirm()
    {
        if (!IsAsking)
        {
            return;
        }
        ProgressReset.Apply(World.Store);
        Log.Info(LogTexts.ProgressReset);
        World.LoadScene(0);
    }
}
