using System.Collections;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Coins;

/// <summary>
/// The offer to skip a normal level for coins: an active skip control when the player can pay, an inactive one
/// covered by a warning control when not. A skip pays through the wallet and, once the coins are taken, ends the
/// level as won a second later. A payment the wallet refuses skips nothing: the offer stays and the notice says why.
/// </summary>
public sealed class SkipControl : Behaviour
{
    private ScreenFlow? _flow;

    /// <summary>The screen flow, which skips the level once it is paid for.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    /// <summary>The wallet in the header, wired by the scene builder.</summary>
    public Wallet? Wallet { get; set; }

    public const string ShortText = "Not enough coins to skip";
    public const string BusyText = "Counting coins, try again";

    public enum Status
    {
        Idle = 0,
        Skip = 1,
        Warning = 2,
    }

    public UIButton? SkipButton { get; set; }
    public UIButton? WarningButton { get; set; }
    public Transform? SkipWarning { get; set; }
    public Transform? SkipMenu { get; set; }
    public int SkipAmount { get; set; } = 500;
    public Status State { get; set; } = Status.Idle;
    public UIText? NoticeText { get; set; }
    /// <summary>The price on the skip control; dimmed while the offer is open and the balance no longer covers it.</summary>
    public UIText? PriceText { get; set; }
    public Color PriceColor { get; set; } = Color.White;
    public Color ShortColor { get; set; } = Color.White.WithAlpha(0.6f);
    // One offer buys one skip: a second press inside the skip routine's second would pay twice for one level.
    private bool _skipTaken;

    public void Open()
    {
        var canPay = Wallet?.MoneyStatus(SkipAmount) ?? false;
        _skipTaken = false;
        // Off shrinks the offer's panel; it grows back with the next offer.
        SkipMenu?.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        if (!SkipButton.Exists())
        {
            return;
        }
        SkipButton!.SceneObject.SetActive(true);
        if (canPay)
        {
            State = Status.Skip;
            SkipButton.Interactable = true;
            SkipButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
            return;
        }
        SkipButton.Interactable = false;
        SkipButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        if (WarningButton.Exists())
        {
            WarningButton!.SceneObject.SetActive(true);
        }
        State = Status.Warning;
        if (WarningButton.Exists())
        {
            WarningButton!.Interactable = true;
            WarningButton.Transform.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        }
    }

    /// <summary>No offer on this board: the control is not shown at all.</summary>
    public void Withhold()
    {
        State = Status.Idle;
        SkipButton?.SceneObject.SetActive(false);
        WarningButton?.SceneObject.SetActive(false);
    }

    public void Off()
    {
        switch (State)
        {
            case Status.Warning:
                Close(SkipButton);
                SkipMenu?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                Close(WarningButton);
                SkipWarning?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                break;
            case Status.Skip:
                Close(SkipButton);
                SkipMenu?.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
                break;
        }
        State = Status.Idle;
    }

    protected override void Update()
    {
        if (State == Status.Skip && PriceText is not null)
        {
            var canPay = Wallet?.Covers(SkipAmount) ?? false;
            PriceText.Color = canPay ? PriceColor : ShortColor;
        }
    }

    public void Skip()
    {
        if (_skipTaken)
        {
            return;
        }
        var payment = Wallet?.SpendMoney(SkipAmount) ?? Payment.TooFewCoins;
        if (payment != Payment.Taken)
        {
            // Coins spent since the offer opened (a hint) or a debit still counting down: the level stays as it is.
            Log.Info("Skip Refused " + SkipAmount);
            ShowNotice(payment == Payment.StillCounting ? BusyText : ShortText);
            return;
        }
        _skipTaken = true;
        if (SkipButton.Exists())
        {
            SkipButton!.Interactable = false;
        }
        StartRoutine(SkipRoutine());
    }

    public void WarningTextOpen()
    {
        Log.Info(LogTexts.WarningDaily);
        ShowNotice(ShortText);
    }

    private void ShowNotice(string text)
    {
        if (NoticeText is not null)
        {
            NoticeText.Text = text;
        }
        if (SkipWarning is null || !SkipWarning.SceneObject.Exists())
        {
            return;
        }
        var notice = SkipWarning!;
        World.Tweens.Pause(notice);
        notice.LocalScale = Vector3.Zero;
        notice.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack)
            .OnComplete(() => notice.TweenScale(0f, 0.5f).SetEase(EaseType.InBack).SetDelay(2f));
    }

    private IEnumerator SkipRoutine()
    {
        Log.Info(LogTexts.SkipRoutine);
        yield return new WaitForSeconds(1f);
        Flow.SkipLevel();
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
