using System.Collections;
using System.Numerics;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// The offer to skip a normal level for coins: an active skip control when the player can pay, an inactive one
/// covered by a warning control when not. A skip pays through the wallet and ends the level as won a second later.
/// </summary>
public sealed class SkipButtonController : Singleton<SkipButtonController>
{
    public enum Status
    {
        Idle = 0,
        Skip = 1,
        Warning = 2,
    }

    public UIButton? skipButton;
    public UIButton? warningButton;
    public Transform? skipWarning;
    public Transform? skipMenu;
    public int skipAmount = 500;
    public Status _status = Status.Idle;
    // One offer buys one skip: a second press inside the skip routine's second would pay twice for one level.
    private bool _skipTaken;

    public void Open()
    {
        var canPay = CollectableUIManager.Instance?.MoneyStatus(skipAmount) ?? false;
        _skipTaken = false;
        // Off shrinks the offer's panel; it grows back with the next offer.
        skipMenu?.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        if (!skipButton.Exists())
        {
            return;
        }
        skipButton!.SceneObject.SetActive(true);
        if (canPay)
        {
            _status = Status.Skip;
            skipButton.Interactable = true;
            skipButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
            return;
        }
        skipButton.Interactable = false;
        skipButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        if (warningButton.Exists())
        {
            warningButton!.SceneObject.SetActive(true);
        }
        _status = Status.Warning;
        if (warningButton.Exists())
        {
            warningButton!.Interactable = true;
            warningButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        }
    }

    public void Off()
    {
        switch (_status)
        {
            case Status.Warning:
                Close(skipButton);
                skipMenu?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                Close(warningButton);
                skipWarning?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                break;
            case Status.Skip:
                Close(skipButton);
                skipMenu?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                break;
        }
        _status = Status.Idle;
    }

    public void Skip()
    {
        if (_skipTaken)
        {
            return;
        }
        _skipTaken = true;
        if (skipButton.Exists())
        {
            skipButton!.Interactable = false;
        }
        StartRoutine(SkipRoutine());
    }

    public void WarningTextOpen()
    {
        Log.Info("Warning Daily");
        if (skipWarning is null || !skipWarning.SceneObject.Exists())
        {
            return;
        }
        var notice = skipWarning!;
        World.Tweens.Pause(notice);
        notice.LocalScale = Vector3.Zero;
        notice.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack)
            .OnComplete(() => notice.TweenScale(0f, 0.5f).SetEase(EaseType.InBack).SetDelay(2f));
    }

    private IEnumerator SkipRoutine()
    {
        Log.Info("Skip Routine");
        CollectableUIManager.Instance?.SpendMoney(skipAmount);
        yield return new WaitForSeconds(1f);
        UIManager.Instance?.SkipLevel();
    }

    private static void Close(UIButton? button)
    {
        if (!button.Exists())
        {
            return;
        }
        button!.SceneObject.SetActive(false);
        button.Interactable = false;
        button.Transform.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
    }
}
