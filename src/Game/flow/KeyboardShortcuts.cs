using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// The keyboard of a desktop player: Esc closes the top-most panel or goes back one screen, Enter presses the result
/// screen's next-level control once it has grown in. A text field being edited takes both keys for itself.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public UIButton? nextButton;
    /// <summary>The header's back control, shown while a bonus level is played.</summary>
    public UIButton? backButton;
    public SceneObject? menuRoot;
    public SceneObject? gameEndUI;

    // The event system ends a field's edit on these keys before the updates run; the field held the focus until then.
    private bool _fieldWasFocused;

    protected override void Update()
    {
        var input = World.Input;
        if (_fieldWasFocused)
        {
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            Back();
        }
        if (input.GetKeyDown(Key.Enter))
        {
            PressNext();
        }
    }

    protected override void LateUpdate() => _fieldWasFocused = World.Events.FocusedField is not null;

    /// <summary>What Esc does, from the top of the screen down.</summary>
    public void Back()
    {
        if (World.FindFirst<ISettingsPanel>() is { IsOpen: true } settings)
        {
            Log.Info("Escape: settings closed");
            settings.Close();
            return;
        }
        if (menuRoot is { ActiveInHierarchy: true })
        {
            if (UIFooterController.Instance is { } footer && footer._status != UIFooterController.Status.Home)
            {
                Log.Info("Escape: home tab");
                footer.HomeClick();
            }
            return;
        }
        // The result screen and the tutorial's success screen go on only through their own controls.
        if (gameEndUI is { ActiveInHierarchy: true } || UIManager.Instance is not { gameEnd: false } ui)
        {
            return;
        }
        if (backButton is { Interactable: true } back && back.SceneObject.ActiveInHierarchy)
        {
            Log.Info("Escape: back");
            back.OnClick.Invoke();
            return;
        }
        if (PointerController.Instance is { gameStarted: true } pointer && LevelManager.Instance is { loadedBonusLevel: false })
        {
            // Home from a level: drawing stops with the board behind the menu, and the play control opens it afresh.
            Log.Info("Escape: home");
            pointer.gameStarted = false;
            SkipButtonController.Instance?.Off();
            ui.OpenMenuUI();
        }
    }

    public void PressNext()
    {
        if (nextButton is not { Interactable: true } next || !next.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        // It grows in a second after the result screen opens; a key before then would press what is not there yet.
        if (next.Transform.LocalScale.X < 0.99f || gameEndUI is { ActiveInHierarchy: false })
        {
            return;
        }
        Log.Info("Enter: next level");
        next.OnClick.Invoke();
    }
}
