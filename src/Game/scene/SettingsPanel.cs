using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// Opens and closes the settings panel: the card pops in over a dimmed screen and leaves the same way. It sits on
/// an object that stays active while the panel is closed, so the header's settings control can always find it.
/// </summary>
public sealed class SettingsPanel : Behaviour, ISettingsPanel
{
    private const float HiddenScale = 0.82f;

    public SceneObject? panel;
    public Transform? card;
    public UIGroup? group;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen || panel is null)
        {
            return;
        }
        IsOpen = true;
        Log.Info("Settings Open");
        World.Tweens.Kill(this);
        panel.SetActive(true);
        if (group is not null)
        {
            group.Interactable = true;
            group.Alpha = 0f;
            group.TweenFade(1f, 0.2f).SetTarget(this);
        }
        if (card is not null)
        {
            card.LocalScale = new Vector3(HiddenScale);
            card.TweenScale(1f, 0.32f).SetEase(EaseType.OutBack).SetTarget(this);
        }
    }

    public void Close()
    {
        if (!IsOpen || panel is null)
        {
            return;
        }
        IsOpen = false;
        Log.Info("Settings Close");
        World.Tweens.Kill(this);
        var closing = panel;
        if (group is not null)
        {
            // No second press lands on a panel that is on its way out.
            group.Interactable = false;
            group.TweenFade(0f, 0.2f).SetTarget(this);
        }
        if (card is null)
        {
            closing.SetActive(false);
            return;
        }
        card.TweenScale(HiddenScale, 0.2f).SetEase(EaseType.InBack).SetTarget(this).OnComplete(() => closing.SetActive(false));
    }
}
