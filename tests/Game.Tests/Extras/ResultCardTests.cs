/*
 * Checks the layout of the card shown after a win while its parts are still moving. Won brings the
 * scene to the moment of the win and sets the rating, and each test then advances time itself. Two
 * tests step frame by frame and compare rectangles on every step, because an overlap may last only
 * a few frames of an animation. They also record that the animation took place, so that a card on
 * which nothing moves can't pass.
 */
using Linkline.Game.Levels;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Menus;
using Linkline.Game.Tests.Support;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Extras;

/// <summary>The result card of a won level: what covers what, frame by frame, from the win until the coins have landed.</summary>
public sealed class ResultCardTests
{
    /// <summary>
    /// The frame loops run this many steps with no early exit, so the coin flight and the pop of
    /// Perfect have to happen within them.
    /// </summary>
    private const int FramesToSettle = 360;

    /// <summary>
    /// The rating is replaced after SuccessGame and before the first step, so the card animates
    /// with the requested stars. Perfect is set just for the full count, so Won(2) gives two stars
    /// without it.
    /// </summary>
    private static MenusScene Won(int stars = 1)
    {
        var scene = new MenusScene(storedLevel: 6).Open();
        scene.Tap(scene.Button("Play Button"));
        scene.Flow.UI.SuccessGame();
        var rating = scene.World.The<LevelRating>();
        (rating.LastStars, rating.LastPerfect) = (stars, stars == StarRating.Most);
        return scene;
    }

    /// <summary>
    /// An intersection of zero width or zero height is not an overlap, so rectangles that merely
    /// share an edge count as clear.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    [Fact]
    public void The_cards_backdrop_goes_on_over_the_header_all_but_its_coin_counter_and_leaves_with_the_card()
    {
        var scene = Won();
        scene.Seconds(2f);

        Assert.True(scene.IsShown("Success"));
        var backdrop = scene.Flow.Find("Header Backdrop");
        Assert.True(backdrop.ActiveInHierarchy);
        Assert.True(backdrop.GetComponent<UIImage>()!.Color.A >= 0.8f);
        Assert.True(scene.Flow.Find("Dim").GetComponent<UIImage>()!.Color.A >= 0.8f);
        // Drawn in sibling order: over the level text and the settings control, under the coin counter.
        var header = backdrop.Transform.Parent!;
        int Index(string name) => header.Children.ToList().FindIndex(c => c.Name == name);
        Assert.True(Index("Header Backdrop") > Index("Level Text"));
        Assert.True(Index("Header Backdrop") > Index("Settings Button"));
        Assert.True(Index("Header Backdrop") < Index("Coin Counter"));
        // Sibling order alone doesn't show that the backdrop covers the control, so its rectangle
        // must also contain the control's centre.
        Assert.True(scene.Flow.RectOf("Header Backdrop").Contains(scene.Flow.RectOf("Settings Button").Center));

        scene.Seconds(3f);
        scene.Tap(scene.Button("Next Button"));
        scene.Seconds(1f);
        Assert.False(backdrop.ActiveInHierarchy);
    }

    [Fact]
    public void No_flying_coin_covers_the_reward_number_and_no_landing_punch_reaches_the_headers_digits()
    {
        var scene = Won();
        // The number and the digits are measured once, before the first step, and every later
        // frame is held against these rectangles.
        var amount = scene.Flow.RectOf("Amount");
        var digits = scene.Flow.RectOf("Count");
        var icon = scene.Flow.Find("Coin Icon").GetComponent<UIRect>()!;
        var wallet = scene.Flow.Wallet.Transform;
        var coinsSeen = 0;
        // Starts at the unpunched scale of 1 and keeps the largest scale seen, which the last
        // assertion needs to be above 1.5.
        var punchSeen = 1f;
        for (var frame = 0; frame < FramesToSettle; frame++)
        {
            scene.Test.Step();
            // The coins are looked up again on each step, so one that appears partway through the
            // flight is checked too.
            foreach (var coin in wallet.Children.Where(c => c.Name == "Coin"))
            {
                coinsSeen++;
                var rect = coin.SceneObject.GetComponent<UIRect>()!.CanvasRect;
                Assert.False(Overlap(rect, amount), $"frame {frame}: a coin at {rect} covers the reward number at {amount}");
            }
            punchSeen = MathF.Max(punchSeen, icon.Transform.LocalScale.X);
            Assert.True(icon.CanvasRect.Right <= digits.X, $"frame {frame}: the header's coin reaches {icon.CanvasRect.Right}, its digits start at {digits.X}");
        }
        // Without these two checks the loop would pass if no coin ever appeared or the icon stayed
        // still.
        Assert.True(coinsSeen > 0, "no coin flew");
        Assert.True(punchSeen > 1.5f, "the header's coin never punched");
    }

    [Fact]
    public void Perfect_stands_clear_of_the_caption_and_the_reward_while_it_pops_in()
    {
        var scene = Won(StarRating.Most);
        var caption = scene.Flow.RectOf("Star Caption");
        var reward = scene.Flow.RectOf("Coin Reward");
        var grown = false;
        for (var frame = 0; frame < FramesToSettle; frame++)
        {
            scene.Test.Step();
            // Perfect is measured anew on each step while it grows, whereas the caption and the
            // reward keep the rectangles taken at the win.
            var perfect = scene.Flow.RectOf("Perfect");
            grown |= scene.Flow.Find("Perfect").Transform.LocalScale.X > 0.99f;
            Assert.False(Overlap(perfect, caption), $"frame {frame}: Perfect at {perfect} covers the caption at {caption}");
            Assert.False(Overlap(perfect, reward), $"frame {frame}: Perfect at {perfect} covers the reward at {reward}");
        }
        Assert.True(grown, "Perfect never grew");
    }

    [Theory]
    [InlineData(1, StarCaption.ForTheSecond)]
    [InlineData(2, StarCaption.ForTheThird)]
    [InlineData(3, StarCaption.AllThree)]
    public void A_quiet_line_under_the_stars_says_what_they_mean(int stars, string caption)
    {
        var scene = Won(stars);
        scene.Seconds(2f);

        Assert.Equal(caption, scene.Flow.TextOf("Star Caption"));
    }
}
