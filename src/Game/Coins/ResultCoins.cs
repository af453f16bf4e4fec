using System.Globalization;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Coins;

/// <summary>The result screen's coin number: it counts up to the coins a won level pays, and the coin fly starts from it.</summary>
public sealed class ResultCoins : Behaviour
{
    public const int Reward = 100;

    public UIText? Text { get; set; }
    /// <summary>Where the won coins leave from: the counter's own coin, clear of its number.</summary>
    public Transform? FlyFrom { get; set; }
    public int Amount { get; set; }
    private bool _isCounting;

    protected override void Update()
    {
        if (_isCounting)
        {
            Show(Amount);
        }
    }

    public void CountCoins()
    {
        _isCounting = true;
        World.Tweens.To(() => Amount, v => Amount = v, Reward, 3f).SetDelay(0.5f).SetTarget(this).OnComplete(() =>
        {
            Amount = Reward;
            _isCounting = false;
            Show(Amount);
        });
    }

    public void Reset()
    {
        // A count still running would carry the number back up after the reset.
        World.Tweens.Kill(this);
        _isCounting = false;
        Show(0);
        Amount = 0;
    }

    private void Show(int value)
    {
        if (Text is not null)
        {
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
