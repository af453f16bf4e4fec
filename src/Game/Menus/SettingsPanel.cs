using System.Numerics;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// Opens and closes the settings panel: the card pops in over a dimmed screen and leaves the same way. It sits on
/// an object that stays active while the panel is closed, so the header's settings control can always find it.
/// </summary>
public sealed class SettingsPanel : Behaviour, ISettingsPanel
{
    private const float HiddenScale = 0.82f;

    public SceneObject? Panel { get; set; }
    public Transform? Card { get; set; }
    public UIGroup? Group { get; set; }
    public ResetQuestion? Question { get; set; }
    /// <summary>Takes the keyboard's focus when the panel opens, so the keys go on inside it.</summary>
    public UISelectable? FirstControl { get; set; }

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen || Panel is null)
        {
            return;
        }
        IsOpen = true;
        Log.Info(LogTexts.SettingsOpen);
        World.Tweens.Kill(this);
        Panel.SetActive(true);
        World.Events.Focus.Focus(FirstControl);
        if (Group is not null)
        {
            Group.Interactable = true;
            Group.Alpha = 0f;
            Group.TweenFade(1f, 0.2f).SetTarget(this);
        }
        if (Card is not null)
        {
            Card.LocalScale = new Vector3(HiddenScale);
            Card.TweenScale(1f, 0.32f).SetEase(EaseType.OutBack).SetTarget(this);
        }
    }

    /// <summary>Backs out one step: the reset question when it is asked, else the whole panel.</summary>
    public void Close()
    {
        if (!IsOpen || Panel is null)
        {
            return;
        }
        if (Question is { IsAsking: true })
        {
            Question.Cancel();
            return;
        }
        IsOpen = false;
        Log.Info(LogTexts.SettingsClose);
        World.Tweens.Kill(this);
        var closing = Panel;
        if (Group is not null)
        {
            // No second press lands on a panel that is on its way out.
            Group.Interactable = false;
            Group.TweenFade(0f, 0.2f).SetTarget(this);
        }
        if (Card is null)
        {
            closing.SetActive(false);
            return;
        }
        Card.TweenScale(HiddenScale, 0.2f).SetEase(EaseType.InBack).SetTarget(this).OnComplete(() => closing.SetActive(false));
    }
}
