using System.Numerics;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Daily;

// The two play controls, the warning controls laid over them when they cannot be pressed, and the warning panels.
public sealed partial class DailyPuzzle
{
    public const float WarningScale = 1.45f;

    public void SwitchButton(bool isMoney)
    {
        if (isMoney)
        {
            Log.Info("Button Switch Coin NextMoney");
            _status = WarningStatus.Coin;
        }
        else
        {
            Log.Info("Button Switch Daily Next");
            _status = WarningStatus.Daily;
        }
        PlayNext?.SceneObject.SetActive(!isMoney);
        PlayNextMoney?.SceneObject.SetActive(isMoney);
    }

    public void ButtonStatus(bool isActive)
    {
        if (PlayNext is not null)
        {
            PlayNext.Interactable = isActive;
        }
        if (PlayNextMoney is not null)
        {
            PlayNextMoney.Interactable = isActive;
        }
        if (isActive)
        {
            Log.Info("Button Status 3");
            ShowWarningButtons(daily: false, coin: false);
        }
        else if (_status == WarningStatus.Coin)
        {
            Log.Info("Button Status 2");
            ShowWarningButtons(daily: false, coin: true);
        }
        else
        {
            Log.Info("Button Status 1");
            ShowWarningButtons(daily: true, coin: false);
        }
    }

    /// <summary>Today's puzzle is done.</summary>
    public void OpenDailyWarning()
    {
        Log.Info(LogTexts.WarningDaily);
        PopWarning(DailyWarning);
    }

    /// <summary>Too few coins for a paid retry.</summary>
    public void OpenCoinWarning()
    {
        Log.Info("Warning Coin");
        PopWarning(CoinWarning);
    }

    private void ShowWarningButtons(bool daily, bool coin)
    {
        DailyWarningButton?.SceneObject.SetActive(daily);
        CoinWarningButton?.SceneObject.SetActive(coin);
    }

    /// <summary>Pops the panel in, holds it for two seconds, and lets it leave; a second press starts it over.</summary>
    private void PopWarning(Transform? panel)
    {
        if (panel is null || !panel.SceneObject.Exists())
        {
            return;
        }
        // Stopped for good: a new pop replaces the old one, so nothing would ever resume it.
        World.Tweens.Kill(panel);
        panel.LocalScale = Vector3.Zero;
        panel.TweenScale(WarningScale, 0.5f).SetEase(EaseType.OutBack).OnComplete(() =>
            panel.TweenScale(0f, 0.5f).SetEase(EaseType.InBack).SetDelay(2f));
    }
}
