using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// "Give up?" before a bonus board is left: by the flag, the header's back control, Esc or the house. While it is
/// asked the clock stands still and a backdrop hides the board, so the question buys no time to study it. Giving up
/// loses the try as the flag always did; playing on puts everything back.
/// </summary>
public sealed class GiveUpQuestion : Behaviour
{
    public Transform? Question { get; set; }
    public SceneObject? Backdrop { get; set; }
    public BonusTimer? Timer { get; set; }
    /// <summary>"Play on": the safe answer, which takes the focus once the question has popped up.</summary>
    public UIButton? KeepButton { get; set; }

    public bool IsOpen { get; private set; }

    private bool _focusPending;

    /// <summary>Asks, while a bonus board is being played; otherwise there is nothing to give up.</summary>
    public void Ask()
    {
        if (IsOpen || Timer is not { IsCounting: true } timer)
        {
            return;
        }
        IsOpen = true;
        _focusPending = true;
        timer.Hold();
        Backdrop?.SetActive(true);
        Pop(true);
        Log.Info("Give Up Asked");
    }

    public void PlayOn()
    {
        if (!IsOpen)
        {
            return;
        }
        Put();
        Timer?.Release();
        Log.Info("Give Up Declined");
    }

    public void GiveUp()
    {
        if (!IsOpen)
        {
            return;
        }
        Put();
        Timer?.FailClose();
    }

    protected override void Update()
    {
        // The question grows from nothing: the focus waits until the control can be pressed.
        if (_focusPending && KeepButton is { } keep && World.Events.Focus.CanReach(keep))
        {
            World.Events.Focus.Focus(keep);
            _focusPending = false;
        }
    }

    private void Put()
    {
        IsOpen = false;
        _focusPending = false;
        Backdrop?.SetActive(false);
        Pop(false);
    }

    private void Pop(bool open)
    {
        if (Question is null)
        {
            return;
        }
        World.Tweens.Kill(Question);
        Question.TweenScale(open ? 1f : 0f, open ? 0.35f : 0.25f).SetEase(open ? EaseType.OutBack : EaseType.InBack);
    }
}
