/*
 * Checks a vertical scroll view: its normalized position, dragging, the wheel, inertia, clipping
 * and how it shares presses with buttons in its content. Build centres the view on the canvas with
 * its content at the top, where the position is 1; 0 shows the bottom. With the default 3000 units
 * of content in a 1000-unit viewport, 2000 units can scroll, and the expected positions follow
 * from that. Content moving up the canvas lowers the position.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UIScrollViewTests
{
    // A 600×1000 view centred on the canvas (its viewport spans y 460..1460) over 3000 units of content.
    private static (UITestScene Scene, UIScrollView View) Build(float contentHeight = 3000f, bool inertia = false)
    {
        var scene = new UITestScene();
        var view = UIFactory.ScrollView(scene.Root, "Road", UIAnchor.Center, Vector2.Zero, new Vector2(600, 1000), contentHeight);
        // Off by default, so content stays where a drag leaves it and positions can be checked
        // without allowing for a glide.
        view.Inertia = inertia;
        scene.Step();
        return (scene, view);
    }

    /// <summary>
    /// Values outside the range go to the nearer end, infinity included; NaN has no nearer end and
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_normalised_position_is_clamped_to_0_to_1(float set, float expected)
    {
        var (_, view) = Build();
        view.NormalizedPosition = set;
        Assert.Equal(expected, view.NormalizedPosition, 4);
    }

    [Fact]
    public void Position_1_shows_the_top_of_the_content_and_0_its_bottom()
    {
        var (_, view) = Build();
        Assert.Equal(1f, view.NormalizedPosition, 4);
        Assert.Equal(1460f, view.Content!.CanvasRect.Top, 2);

        view.NormalizedPosition = 0f;
        Assert.Equal(460f, view.Content.CanvasRect.Y, 2);

        view.NormalizedPosition = 0.25f;
        // The content's bottom edge lies at 460 minus the position times 2000, so 0.25 puts it at
        // -40.
        Assert.Equal(460f - 0.25f * 2000f, view.Content.CanvasRect.Y, 2);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        var (scene, view) = Build(contentHeight: 400f);
        // 400 units fit into the viewport, so there is nothing to scroll: neither the setter nor
        // the drag moves the position from 1.
        view.NormalizedPosition = 0f;
        scene.Drag(new Vector2(540, 900), new Vector2(540, 1300));

        Assert.Equal(1f, view.NormalizedPosition, 4);
        Assert.Equal(1460f, view.Content!.CanvasRect.Top, 2);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_the_ends()
    {
        var (scene, view) = Build();
        view.NormalizedPosition = 0.5f;
        var bottom = view.Content!.CanvasRect.Y;

        scene.Drag(new Vector2(540, 700), new Vector2(540, 1100));
        // The content follows the finger after the drag threshold is crossed.
        var moved = view.Content.CanvasRect.Y - bottom;
        // Part of the 400 units may be used up before the drag takes hold, so the content may lag
        // by the threshold plus 41 units, but must not run ahead of the pointer.
        Assert.InRange(moved, 400f - scene.World.Events.DragThreshold - 41f, 400f);
        Assert.True(view.NormalizedPosition < 0.5f);

        // Eight drags of 900 units go far beyond the 2000 that can scroll, so the end stop is what
        // holds the content.
        for (var i = 0; i < 8; i++)
        {
            scene.Drag(new Vector2(540, 500), new Vector2(540, 1400));
        }
        Assert.Equal(0f, view.NormalizedPosition, 4);
        Assert.Equal(460f, view.Content.CanvasRect.Y, 2);

        for (var i = 0; i < 8; i++)
        {
            scene.Drag(new Vector2(540, 1400), new Vector2(540, 500));
        }
        Assert.Equal(1f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_only()
    {
        var (scene, view) = Build();
        view.NormalizedPosition = 0.5f;
        var input = scene.World.Input;

        input.MoveTo(new Vector2(540, 960));
        // The fed frame carries its own pointer position, which decides the view that receives the
        // wheel.
        input.Feed(new Platform.Input.InputFrame { PointerPosition = new Vector2(540, 960), WheelDelta = 1f });
        scene.Step();
        Assert.Equal(0.5f + view.ScrollSensitivity / 2000f, view.NormalizedPosition, 4);

        // Two notches down from half plus one notch end at half minus one notch.
        input.Feed(new Platform.Input.InputFrame { PointerPosition = new Vector2(540, 960), WheelDelta = -2f });
        scene.Step();
        Assert.Equal(0.5f - view.ScrollSensitivity / 2000f, view.NormalizedPosition, 4);

        // This point is outside the view, so even a large wheel movement changes nothing.
        input.Feed(new Platform.Input.InputFrame { PointerPosition = new Vector2(50, 50), WheelDelta = 5f });
        scene.Step();
        Assert.Equal(0.5f - view.ScrollSensitivity / 2000f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_past_the_threshold_cancels_the_press_on_a_row_but_a_small_wobble_still_clicks()
    {
        var (scene, view) = Build();
        var clicks = 0;
        var row = UIFactory.Button(view.Content!.Transform, "Row", UIAnchor.Top, new Vector2(0, -50), new Vector2(500, 200), Color.White);
        row.OnClick.AddListener(() => clicks++);
        scene.Step();
        var rowCentre = row.GetComponent<UIRect>()!.CanvasCenter;

        // Ten units in total stay under the drag threshold, so the row keeps its press and clicks.
        scene.Drag(rowCentre, rowCentre + new Vector2(0, 10), steps: 2);
        Assert.Equal(1, clicks);

        // Two hundred units pass the threshold; the view takes over the press and the row returns
        // to Normal.
        scene.Drag(rowCentre, rowCentre + new Vector2(0, -200), steps: 4);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Normal, row.CurrentState);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_pressed()
    {
        var (scene, view) = Build();
        var clicks = 0;
        // The row sits just below the viewport's bottom edge (content top at 1460, row 1100..1300 below it).
        var row = UIFactory.Button(view.Content!.Transform, "Row", UIAnchor.Top, new Vector2(0, -1100), new Vector2(500, 200), Color.White);
        row.OnClick.AddListener(() => clicks++);
        scene.Step();

        // The row spans 160 to 360 on the canvas, so 300 is inside it but below the viewport's
        // edge at 460.
        scene.Tap(new Vector2(540, 300));
        Assert.Equal(0, clicks);

        // Halfway down, the content is 1000 higher and the row's centre moves from 260 to 1260,
        // inside the viewport.
        view.NormalizedPosition = 0.5f;
        scene.Step();
        scene.Tap(row.GetComponent<UIRect>()!.CanvasCenter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_release_and_comes_to_rest()
    {
        var (scene, view) = Build(inertia: true);
        view.NormalizedPosition = 0.5f;
        scene.Drag(new Vector2(540, 700), new Vector2(540, 900), steps: 4);
        var atRelease = view.NormalizedPosition;
        // Velocity is positive while the content moves up, although the normalized position falls.
        Assert.True(view.Velocity > 0f);

        scene.Step(10);
        Assert.True(view.NormalizedPosition < atRelease);

        // Long enough for the glide to die out. The velocity must reach exactly 0, otherwise the
        // position would keep creeping and the exact comparison below would fail.
        scene.Step(600);
        Assert.Equal(0f, view.Velocity);
        var rest = view.NormalizedPosition;
        scene.Step(5);
        Assert.Equal(rest, view.NormalizedPosition);
        Assert.InRange(rest, 0f, 1f);
    }

    [Fact]
    public void Moving_the_content_reports_the_new_position()
    {
        var (scene, view) = Build();
        var reported = new List<float>();
        view.OnValueChanged.AddListener(reported.Add);

        view.NormalizedPosition = 0.3f;
        // A repeated value moves nothing and must not be reported a second time.
        view.NormalizedPosition = 0.3f;

        Assert.Single(reported);
        Assert.Equal(0.3f, reported[0], 4);
    }
}
