/*
 * Keeps the count only in the store: Increment writes it there first, then Show reads it back to
 * draw it.
 */
using System.Globalization;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Development;

/// <summary>A stored counter on the development panel that pops each time it changes.</summary>
public sealed class DevelopmentCounter : Behaviour
{
    public UIText? Text { get; set; }

    protected override void Awake()
    {
        Text = GetComponent<UIText>();
        Show();
    }

    public void Increment()
    {
        // A missing key reads as 0, so the first press stores 1.
        World.Store.SetInt(StoreKeys.BallAmount, World.Store.GetInt(StoreKeys.BallAmount, 0) + 1);
        Show();
    }

    private void Show()
    {
        var amount = World.Store.GetInt(StoreKeys.BallAmount, 0);
        // Runs from Awake too, so the label also pops when first shown, growing to 1.25 and then
        // back to 1.
        Transform.TweenScale(1.25f, 0.1f).OnComplete(() => Transform.TweenScale(1f, 0.1f));
        if (Text is not null)
        {
            Text.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
