/*
 * Checks the geometry of UI elements on a 1080×1920 canvas whose origin is the bottom-left corner
 * with y pointing up. The tests set anchors, pivots, scale, margins or a vertical layout and
 * compare the resulting canvas rectangles with values worked out by hand. Most need just a World
 * and a canvas and read rectangles without stepping; the pointer test uses a UITestScene because
 * it has to process taps. Letterbox supplies the mapping between window and canvas coordinates.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UILayoutTests
{
    /// <summary>
    /// Each of the four values may differ by less than 0.001, which absorbs float rounding from
    /// scaling and rotation. A NaN fails, since its comparison is false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 1e-3f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Sets the five layout values directly instead of taking a UIAnchor preset, so a row of test
    /// data can combine anchors and pivot freely.
    /// </summary>
    private static UIRect Add(Transform parent, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY)
    {
        var obj = parent.SceneObject.World.CreateObject("Element", parent);
        return obj.AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.AnchoredPosition = new Vector2(posX, posY);
            r.SizeDelta = new Vector2(sizeX, sizeY);
        });
    }

    // Parent: a 400×200 element whose bottom-left corner is at (100, 300) on the canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 375f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 110f, 320f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 390f, 430f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 300f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 120f, 310f, 360f, 180f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 60f, 100f, 430f, 400f, 60f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 5f, 5f, 10f, 10f, 205f, 305f, 210f, 110f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        var parent = UIFactory.Element(canvas.Transform, "Parent", UIAnchor.BottomLeft, new Vector2(100, 300), new Vector2(400, 200));

        // Size is the anchor span plus SizeDelta, and the position is measured from the anchors at
        // the pivot. In the last row the anchors span 0.25 to 0.75 of 400, which is 200, plus 10
        // gives a width of 210; the left edge is 100 + 100 + 5 = 205. In the fifth row a SizeDelta
        // of -40 shrinks 400 to 360, and the centred pivot takes 20 from each side.
        var child = Add(parent.Transform, minX, minY, maxX, maxY, pivotX, pivotY, posX, posY, sizeX, sizeY);

        AssertRect(new Rect(x, y, width, height), child.CanvasRect);
        Assert.Equal(new Vector2(width, height), child.Size);
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot_and_carry_to_children()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        var panel = UIFactory.Element(canvas.Transform, "Panel", UIAnchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 100));
        // Fixes the canvas point 100, 100 as the centre of the scaling and the rotation that
        // follow.
        panel.Pivot = Vector2.Zero;
        var child = UIFactory.Element(panel.Transform, "Child", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero);

        // 200×100 grows to 400×300 from the fixed corner. The stretched child has no size of its
        // own and must show the same rectangle.
        panel.Transform.LocalScale = new Vector3(2, 3, 1);
        AssertRect(new Rect(100, 100, 400, 300), panel.CanvasRect);
        AssertRect(new Rect(100, 100, 400, 300), child.CanvasRect);

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Counter-clockwise a quarter turn about the bottom-left pivot: the rectangle now lies to its left.
        AssertRect(new Rect(0, 100, 100, 200), child.CanvasRect);
        // The turned panel covers 0 to 100 across and 100 to 300 up. The second point lay inside
        // it before the turn, so a hit test that ignored rotation would fail here.
        Assert.True(child.ContainsCanvasPoint(new Vector2(50, 250)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(250, 150)));
    }

    [Fact]
    public void Transform_position_offsets_the_element_and_zero_scale_hides_it_from_the_pointer()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        var image = UIFactory.Image(canvas.Transform, "Image", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color.White);

        // The centred square starts at 490, 910; the offset of 30, -40 moves its corner to 520,
        // 870.
        image.Transform.LocalPosition = new Vector3(30, -40, 0);
        AssertRect(new Rect(520, 870, 100, 100), image.Rect!.CanvasRect);

        image.Transform.LocalScale = Vector3.Zero;
        // 570, 920 is the centre of the moved image, so the miss comes from the zero scale and not
        // from aiming beside it.
        Assert.Null(world.Events.RaycastCanvas(new Vector2(570, 920)));
    }

    [Fact]
    public void Width_height_and_canvas_pivot_setters_respect_the_anchors()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        // Stretched across the top, the bar is 1080 - 40 = 1040 wide.
        var bar = UIFactory.Element(canvas.Transform, "Bar", UIAnchor.StretchTop, new Vector2(0, -10), new Vector2(-40, 200));
        Assert.Equal(1040f, bar.Width, 3);

        // The setter takes the final width, not the SizeDelta: 1000 leaves 40 on either side. The
        // top edge stays at 1910, so a height of 150 puts the bottom at 1760.
        bar.Width = 1000f;
        bar.Height = 150f;
        AssertRect(new Rect(40, 1760, 1000, 150), bar.CanvasRect);

        var dot = UIFactory.Element(bar.Transform, "Dot", UIAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        // Doubling the parent's scale means SetCanvasPivot has to convert the canvas point back
        // through that scale to land on it.
        bar.Transform.LocalScale = new Vector3(2, 2, 1);
        dot.SetCanvasPivot(new Vector2(600, 1700));
        Assert.True(Vector2.Distance(new Vector2(600, 1700), dot.CanvasPivot) < 1e-3f);
    }

    [Fact]
    public void Stretch_margins_inset_the_parent()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        // 1080 - 10 - 30 leaves 1040 across, and 1920 - 20 - 40 leaves 1860 up.
        var inset = UIFactory.Panel(canvas.Transform, "Inset").Stretch(left: 10, bottom: 20, right: 30, top: 40);
        AssertRect(new Rect(10, 20, 1040, 1860), inset.CanvasRect);
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    [InlineData(1000, 2000, 0.9259259f, 0f, 111.1111f)]
    public void The_letterbox_fits_and_centres_the_canvas(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of width / 1080 and height / 1920, and the space left over is
        // split evenly. For 1920×1080 that is 0.5625: the canvas takes 607.5 of the width, leaving
        // 656.25 on each side.
        var box = Letterbox.Fit(new Vector2(width, height));
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 2);
        Assert.Equal(offsetY, box.Offset.Y, 2);
        // Mapping the far corner to the screen and back must return it, which ties the two
        // conversions together.
        var corner = box.ScreenToCanvas(box.CanvasToScreen(new Vector2(1080, 1920)));
        Assert.True(Vector2.Distance(new Vector2(1080, 1920), corner) < 1e-2f);
    }

    [Fact]
    public void The_pointer_is_mapped_through_the_letterbox_of_a_wide_window()
    {
        var scene = new UITestScene();
        // From here on the taps are in window coordinates. The window point 960, 540 maps to (960
        // - 656.25) / 0.5625 = 540 across and 540 / 0.5625 = 960 up.
        scene.World.Input.ScreenSize = new Vector2(1920, 1080);
        var clicks = 0;
        scene.Button("Centre", new Vector2(540, 960), new Vector2(100, 100)).OnClick.AddListener(() => clicks++);

        // The canvas centre is the window centre; the bar at the left edge is not the canvas.
        scene.Tap(new Vector2(960, 540));
        scene.Tap(new Vector2(100, 540));

        Assert.Equal(1, clicks);
        Assert.Equal(0.5625f, scene.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_and_fits_its_height()
    {
        var world = new World();
        var canvas = UIFactory.CreateCanvas(world, "Canvas");
        var column = UIFactory.Element(canvas.Transform, "Column", UIAnchor.Top, Vector2.Zero, new Vector2(400, 0));
        var layout = column.SceneObject.AddComponent<UIVerticalLayout>(l =>
        {
            l.Spacing = 10;
            l.PaddingTop = 5;
            l.PaddingBottom = 5;
            l.FitHeight = true;
        });
        var a = UIFactory.Element(column.Transform, "A", UIAnchor.Center, Vector2.Zero, new Vector2(100, 50));
        var hidden = UIFactory.Element(column.Transform, "Hidden", UIAnchor.Center, Vector2.Zero, new Vector2(100, 999));
        // The inactive child is 999 tall, so counting it would be obvious in the fitted height.
        hidden.SceneObject.SetActive(false);
        var b = UIFactory.Element(column.Transform, "B", UIAnchor.Center, Vector2.Zero, new Vector2(100, 70));

        // No step runs in this test, so the layout is rebuilt by hand before its results are read.
        layout.Rebuild();

        // Padding 5 + 50 + spacing 10 + 70 + padding 5 makes 140.
        Assert.Equal(140f, column.Height, 3);
        AssertRect(new Rect(490, 1920 - 5 - 50, 100, 50), a.CanvasRect);
        AssertRect(new Rect(490, 1920 - 5 - 50 - 10 - 70, 100, 70), b.CanvasRect);

        // Now the first child sits at the bottom: the column's lower edge is 1920 - 140 = 1780, A
        // starts 5 above it, and B another 50 + 10 higher.
        layout.BottomToTop = true;
        layout.Rebuild();
        Assert.Equal(1920 - 140 + 5, a.CanvasRect.Y, 3);
        Assert.Equal(1920 - 140 + 5 + 60, b.CanvasRect.Y, 3);
    }
}
