using Linkline.Game.Tests.Menus;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Extras;

/// <summary>The hint control on the game screen: its bulb stands clear of what it says.</summary>
public sealed class HintControlLookTests
{
    [Theory]
    [InlineData("Price")]
    [InlineData("Coin")]
    public void The_bulbs_glow_keeps_clear_of_the_count(string part)
    {
        var scene = new MenusScene(storedLevel: 6).Open();
        scene.Tap(scene.Button("Play Button"));
        scene.Seconds(1.5f);
        var hint = scene.Flow.Find("Hint Button").Transform;
        // Measured as it stands once grown in.
        hint.LocalScale = System.Numerics.Vector3.One;
        Rect RectOf(string name) => hint.Children.Single(c => c.Name == name).SceneObject.GetComponent<UIRect>()!.CanvasRect;

        var glow = RectOf("Bulb Glow");
        var count = RectOf(part);

        Assert.True(glow.Right <= count.X, $"the bulb's glow reaches {glow.Right}, the {part} starts at {count.X}");
        Assert.True(RectOf("Bulb Glow").X >= hint.SceneObject.GetComponent<UIRect>()!.CanvasRect.X, "the bulb sticks out of the control");
    }
}
