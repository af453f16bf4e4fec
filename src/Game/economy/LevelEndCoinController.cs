using System.Globalization;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>The result screen's coin number: it counts up to the coins a won level pays, and the coin fly starts from it.</summary>
public sealed class LevelEndCoinController : Singleton<LevelEndCoinController>
{
    public const int Reward = 100;

    public UIText? text;
    public int amount;
    public bool isCounting;

    protected override void Update()
    {
        if (isCounting)
        {
            Show(amount);
        }
    }

    public void CountCollectable()
    {
        isCounting = true;
        World.Tweens.To(() => amount, v => amount = v, Reward, 3f).SetDelay(0.5f).SetTarget(this).OnComplete(() =>
        {
            amount = Reward;
            isCounting = false;
            Show(amount);
        });
    }

    public void Reset()
    {
        // A count still running would carry the number back up after the reset.
        World.Tweens.Kill(this);
        isCounting = false;
        Show(0);
        amount = 0;
    }

    private void Show(int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
