/*
 * Tests the tween helpers of UI elements in a headless world whose time moves only through
 * scene.Step, at 1/60 second a frame. One test runs several tweens past their end and checks the
 * final values; the other completes a tween early through the element's transform.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Layout_graphic_and_scroll_tweens_end_exactly_on_their_end_values()
    {
        var scene = new UITestScene();
        var image = UIFactory.Image(scene.Root, "Bar", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color.White);
        var view = UIFactory.ScrollView(scene.Root, "Road", UIAnchor.Center, Vector2.Zero, new Vector2(600, 1000), 3000);
        var rect = image.Rect!;

        rect.TweenAnchoredPosition(new Vector2(30, 40), 0.5f);
        rect.TweenSizeDelta(new Vector2(300, 20), 0.5f);
        image.TweenFade(0.25f, 0.5f);
        image.TweenFillAmount(0.5f, 0.5f).SetEase(EaseType.Linear);
        view.TweenNormalizedPosition(0.2f, 0.5f);
        // 16 frames are about 0.27 of the 0.5 seconds, so the linear fill must be partway; 30 more
        // make about 0.77 seconds, past the end of all five tweens.
        scene.Step(16);
        Assert.InRange(image.FillAmount, 0.51f, 0.99f);
        scene.Step(30);

        Assert.Equal(new Vector2(30, 40), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, 20), rect.SizeDelta);
        Assert.Equal(Color.White.WithAlpha(0.25f), image.Color);
        Assert.Equal(0.5f, image.FillAmount);
        // The scroll position is compared to four decimals, while the values above must match
        // exactly.
        Assert.Equal(0.2f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void Completing_the_tweens_of_an_elements_transform_completes_its_layout_tweens()
    {
        var scene = new UITestScene();
        var rect = UIFactory.Element(scene.Root, "Icon", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        var done = false;
        rect.TweenAnchoredPositionY(100f, 1f).OnComplete(() => done = true);
        scene.Step(3);

        // Only 0.05 of the 1 second has passed. The tween was started on the rect but is looked up
        // by its transform, so the two must stay linked for this call to find it, jump to 100 and
        // run the callback.
        scene.World.Tweens.Complete(rect.Transform);

        Assert.True(done);
        Assert.Equal(100f, rect.AnchoredPosition.Y);
    }
}
