using System.Collections;
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// The offer to skip a normal level for coins: an active skip control when the player can pay, an inactive one
/// covered by a warning control when not. A skip pays through the wallet and, once the coins are taken, ends the
/// level as won a second later. A payment the wallet refuses skips nothing: the offer stays and the notice says why.
/// </summary>
public sealed class SkipButtonController : Singleton<SkipButtonController>
{
    public const string ShortText = "Not enough coins to skip";
    public const string BusyText = "Counting coins, try again";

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
    public UIText? noticeText;
    /// <summary>The price on the skip control; dimmed while the offer is open and the balance no longer covers it.</summary>
    public UIText? priceText;
    public Color priceColor = Color.White;
    public Color shortColor = Color.White.WithAlpha(0.6f);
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

    protected override void Update()
    {
        if (_status == Status.Skip && priceText is not null)
        {
            var canPay = CollectableUIManager.Instance?.Covers(skipAmount) ?? false;
            priceText.Color = canPay ? priceColor : shortColor;
        }
    }

    public void Skip()
    {
        if (_skipTaken)
        {
            return;
        }
        var payment = CollectableUIManager.Instance?.SpendMoney(skipAmount) ?? Payment.TooFewCoins;
        if (payment != Payment.Taken)
        {
            // Coins spent since the offer opened (a hint) or a debit still counting down: the level stays as it is.
            Log.Info("Skip Refused " + skipAmount);
            ShowNotice(payment == Payment.StillCounting ? BusyText : ShortText);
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
        ShowNotice(ShortText);
    }

    private void ShowNotice(string text)
    {
        if (noticeText is not null)
        {
            noticeText.Text = text;
        }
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
