using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Coins;
using Linkline.Game.Daily;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The keyboard and the pad of a desktop player: Esc (pad B) closes the top-most panel or goes back one screen, Enter
/// (pad A) presses the result screen's way on (the next level, or home after a code's board) once it has grown in unless the focus pressed a control,
/// pad Start opens or closes the settings, pad Y asks for a hint. A text field being edited takes the keys for itself.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }

    private LevelManager? _levels;
    private ScreenFlow? _flow;

    /// <summary>The level played: Esc leaves a bonus board only through the back control.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The screen flow, which opens the home menu.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }
    /// <summary>The menu's footer, whose home tab Esc selects.</summary>
    [Wired] public Footer? Footer { get; set; }
    /// <summary>The settings panel, which Esc and pad Start close.</summary>
    [Wired] public ISettingsPanel? Settings { get; set; }
    /// <summary>The skip offer, put away when Esc leaves a level.</summary>
    [Wired] public SkipControl? Skip { get; set; }

    public UIButton? NextButton { get; set; }
    /// <summary>The way on from the result of a board opened from a code, shown in place of the next-level control.</summary>
    public UIButton? ResultHomeButton { get; set; }
    /// <summary>The header's back control, shown while a bonus level is played.</summary>
    public UIButton? BackButton { get; set; }
    public SceneObject? MenuRoot { get; set; }
    public SceneObject? GameEndUI { get; set; }
    /// <summary>The question before a bonus board is left; Esc answers it by playing on.</summary>
    public GiveUpQuestion? GiveUpQuestion { get; set; }
    /// <summary>The card of a lost daily try; Esc takes its way back to the calendar.</summary>
    public LossCard? LossCard { get; set; }
    public UIButton? SettingsButton { get; set; }
    public UIButton? HintButton { get; set; }
    public BoardKeys? BoardKeys { get; set; }

    // The event system ends a field's edit on these keys before the updates run; the field held the focus until then.
    private bool _fieldWasFocused;

    protected override void Update()
    {
        var input = World.Input;
        if (_fieldWasFocused)
        {
            return;
        }
        if (input.HasCommand(InputCommand.Back))
        {
            Back();
        }
        if (input.HasCommand(InputCommand.Confirm) && !World.Events.Focus.Handled(InputCommand.Confirm))
        {
            PressNext();
        }
        if (input.HasCommand(InputCommand.Settings))
        {
            ToggleSettings();
        }
        if (input.HasCommand(InputCommand.Hint))
        {
            Press(HintButton, "Pad: hint");
        }
    }

    private void ToggleSettings()
    {
        if (Settings is { IsOpen: true } settings)
        {
            Log.Info("Pad: settings closed");
            settings.Close();
            return;
        }
        Press(SettingsButton, "Pad: settings");
    }

    /// <summary>
    /// Presses a control as a click would, while it is shown and can be pressed, even under a card: the settings open
    /// over any screen, and the hint refuses itself where it is not on offer.
    /// </summary>
    private void Press(UIButton? button, string line)
    {
        if (button is not { Interactable: true } || !button.SceneObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return;
        }
        Log.Info(line);
        button.OnClick.Invoke();
    }

    protected override void LateUpdate() => _fieldWasFocused = World.Events.FocusedField is not null;

    /// <summary>What Esc does, from the top of the screen down.</summary>
    public void Back()
    {
        if (BoardKeys is not null && BoardKeys.CancelDrag())
        {
            return;
        }
        if (Settings is { IsOpen: true } settings)
        {
            Log.Info(LogTexts.EscapeSettingsClosed);
            settings.Close();
            return;
        }
        if (LossCard is { IsShown: true } loss)
        {
            Log.Info("Escape: calendar");
            loss.Leave();
            return;
        }
        if (GiveUpQuestion is { IsOpen: true } question)
        {
            Log.Info("Escape: play on");
            question.PlayOn();
            return;
        }
        if (MenuRoot is { ActiveInHierarchy: true })
        {
            if (Footer is { } footer && footer.State != Menus.Footer.Status.Home)
            {
                Log.Info("Escape: home tab");
                footer.HomeClick();
            }
            return;
        }
        // The result screen and the tutorial's success screen go on only through their own controls.
        if (GameEndUI is { ActiveInHierarchy: true } || Flow is not { GameEnd: false } ui)
        {
            return;
        }
        if (BackButton is { Interactable: true } back && back.SceneObject.ActiveInHierarchy)
        {
            Log.Info("Escape: back");
            back.OnClick.Invoke();
            return;
        }
        if (Levels.LeaveCodeBoard())
        {
            Log.Info("Escape: back");
            return;
        }
        if (Board?.Pointer is { GameStarted: true } && Levels is { LoadedBonusLevel: false })
        {
            Log.Info(LogTexts.EscapeHome);
            LeaveLevelForHome();
        }
    }

    /// <summary>Home from a level: drawing stops with the board behind the menu, and the play control opens it afresh.</summary>
    public void LeaveLevelForHome()
    {
        if (Board?.Pointer is { } pointer)
        {
            pointer.GameStarted = false;
        }
        Skip?.Off();
        Flow.OpenMenuUI();
    }

    public void PressNext()
    {
        var wayOn = NextButton is { SceneObject.ActiveInHierarchy: true } ? NextButton : ResultHomeButton;
        if (wayOn is not { Interactable: true } next || !next.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        // It grows in a second after the result screen opens; a key before then would press what is not there yet.
        if (next.Transform.LocalScale.X < 0.99f || GameEndUI is { ActiveInHierarchy: false })
        {
            return;
        }
        Log.Info(LogTexts.EnterNextLevel);
        next.OnClick.Invoke();
    }
}
