/*
 * Each test builds a scene through AtLevel, moves the road with Scroll and then measures what
 * would be drawn, using RoadItems to pick the visible graphics. Shown, Ends, Distance and Overlap
 * turn those items into geometry. Measures are in canvas units with Y growing upward, so a
 * rectangle's Y is its lower edge and Top its upper one. Reading the draw list and not the layout
 * lets clipping and fading count in the results.
 */
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

/// <summary>
/// How the home road sits on the page, read from what the page would draw: the level to play well clear of the play
/// control, nothing of the road drawn over the controls or the footer, the icons fading as they go down, the stars
/// clear of everything, the road going on past its last icon and long level numbers inside their icons.
/// </summary>
public sealed class RoadLayoutTests
{
    /// <summary>
    /// Gives level numbers of one to three digits; level 1 also takes the separate path in AtLevel
    /// that opens the menu by hand.
    /// </summary>
    public static TheoryData<int> Levels => new() { 1, 5, 40, 200 };

    /// <summary>
    /// Builds the home page for a stored level. A lastNode equal to the level gives a road at rest,
    /// and one less makes it move up to the new level after opening. The optional store callback
    /// runs last and can therefore override these values.
    /// </summary>
    private static MenusScene AtLevel(int level, int lastNode, Action<MemoryStoreSetup>? store = null)
    {
        var scene = new MenusScene(level, s =>
        {
            s.Int(StoreKeys.LastNode, lastNode);
            store?.Invoke(s);
        });
        scene.Open();
        if (level < 2)
        {
            // For a player still on level 1 the menu is opened explicitly, so the tests find the
            // road in view for that level too.
            scene.Flow.UI.OpenMenuUI();
        }
        scene.Seconds(0.1f);
        return scene;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_to_play_stands_well_above_the_play_control_at_rest_and_after_it_opens(int level)
    {
        var rested = AtLevel(level, lastNode: level);
        var opened = AtLevel(level, lastNode: level - 1);
        // Two seconds let the move to the new level finish, so both scenes are compared in their
        // resting place.
        opened.Seconds(2f);

        foreach (var (scene, when) in new[] { (rested, "at rest"), (opened, "after opening") })
        {
            var play = scene.Flow.RectOf("Play Button");
            // Nodes[1] is the level to play and Nodes[0] the one below it; at level 1 the latter
            // carries the number 0.
            var icon = scene.Road.Nodes[1].GetComponent<UIRect>()!.CanvasRect;
            // Compares the icon's lower edge with the control's upper edge: if the control ended
            // at 500, the icon would have to start at 800 or higher.
            Assert.True(icon.Y - play.Top >= 300f, $"{when}: level {level}'s icon ends at {icon.Y}, the play control at {play.Top}");
            Assert.True(icon.Top <= scene.Flow.RectOf("Road View").Top, $"{when}: level {level}'s icon is under the header");
            Assert.Equal(1f, scene.Road.Nodes[1].Face!.Alpha);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.03f)]
    [InlineData(0.11f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Nothing_of_the_road_is_drawn_over_the_play_control_or_the_footer(float scrollPosition)
    {
        var scene = AtLevel(40, lastNode: 40, s =>
        {
            // Gives the two levels just below the current one their stars, so these too are on the
            // road where it runs down toward the controls.
            s.Int(StoreKeys.BestStarsPrefix + "39", 3);
            s.Int(StoreKeys.BestStarsPrefix + "38", 2);
        });
        Scroll(scene, scrollPosition);
        var band = scene.Flow.RectOf("Play Button");
        var footerTop = UiTheme.FooterHeight;

        foreach (var item in RoadItems(scene))
        {
            var shown = Shown(item);
            // A height of 0 means that the clip hides the item completely, and then its position
            // does not matter.
            Assert.True(shown.Height <= 0f || shown.Y >= band.Top, $"{item.Graphic.SceneObject.Name} shows at {shown} over the play control ({band})");
            Assert.True(shown.Height <= 0f || shown.Y >= footerTop, $"{item.Graphic.SceneObject.Name} shows at {shown} over the footer");
        }
    }

    [Fact]
    public void An_icon_going_down_toward_the_play_control_fades_out_before_it_reaches_the_view_foot()
    {
        var scene = AtLevel(40, lastNode: 40);
        var icon = scene.Road.Nodes[0];
        var foot = scene.Flow.RectOf("Road View").Y;
        var last = 1f;
        var sawPartial = false;
        // Raising the scroll position moves the icon down. The steps are small so that some of
        // them fall inside the fade.
        for (var position = 0f; position <= 0.3f; position += 0.002f)
        {
            Scroll(scene, position);
            var rect = icon.GetComponent<UIRect>()!.CanvasRect;
            var alpha = icon.Face!.Alpha;
            Assert.True(alpha <= last + 1e-4f, $"the icon grew brighter going down ({last} -> {alpha})");
            // Centre minus Reach is the lowest point of the icon's look. Once that point is at the
            // foot of the view, nothing may be left to see.
            if (rect.Center.Y - RoadIconView.Reach <= foot)
            {
                Assert.Equal(0f, alpha);
            }
            // With that lowest point at least FadeHeight above the foot, fading must not have
            // begun. Values in between are checked only for falling steadily.
            if (rect.Center.Y - RoadIconView.Reach - foot >= RoadFade.FadeHeight)
            {
                Assert.Equal(1f, alpha);
            }
            sawPartial |= alpha is > 0.1f and < 0.9f;
            last = alpha;
        }
        // An icon that jumped from 1 to 0 would pass the checks in the loop, so at least one value
        // well between the two is required.
        Assert.True(sawPartial, "the icon went from shown to hidden without fading");
        Assert.Equal(0f, last);
    }

    [Fact]
    public void A_fading_icon_draws_only_its_top_look()
    {
        var scene = AtLevel(40, lastNode: 40);
        var looks = new[] { "Close Image", "Open Image", "Passed Image" };
        for (var position = 0f; position <= 0.2f; position += 0.01f)
        {
            Scroll(scene, position);
            var discs = RoadItems(scene).Where(i => looks.Contains(i.Graphic.SceneObject.Name)).ToList();
            // A look's grandparent is shared by the looks of one icon, so each group holds what
            // that icon draws. Two half-transparent discs on top of each other would show through,
            // hence exactly one per group. A fully faded icon forms no group.
            foreach (var icon in discs.GroupBy(i => i.Graphic.Transform.Parent!.Parent))
            {
                Assert.Single(icon);
            }
        }
    }

    [Fact]
    public void The_stars_of_a_passed_level_keep_clear_of_everything_else_on_the_road()
    {
        var scene = AtLevel(12, lastNode: 12, s =>
        {
            for (var level = 1; level < 12; level++)
            {
                // Cycles through the star counts: level 1 gets 2, level 2 gets 3, level 3 gets 1,
                // and so on up to level 11.
                s.Int(StoreKeys.BestStarsPrefix + level, 1 + level % 3);
            }
        });
        // Without this count the test would pass if no stars were drawn at all.
        var checkedPills = 0;
        foreach (var position in new[] { 0f, 0.05f, 0.1f, 0.2f })
        {
            Scroll(scene, position);
            var items = RoadItems(scene).ToList();
            foreach (var pill in items.Where(i => i.Graphic.SceneObject.Name == "Best Stars"))
            {
                checkedPills++;
                var stars = pill.CanvasRect;
                // Skips the pill itself and its children, which naturally lie on top of it.
                foreach (var other in items.Where(i => !IsWithin(i.Graphic.Transform, pill.Graphic.Transform)))
                {
                    var name = other.Graphic.SceneObject.Name;
                    if (name.EndsWith(" Road", StringComparison.Ordinal))
                    {
                        var (from, to) = Ends(other);
                        // A slanted road piece has a bounding box much larger than itself, so the
                        // stars are measured against its centre line. They are clear of it when
                        // farther away than half the road's width.
                        Assert.True(Distance(stars, from, to) > RoadIconView.RoadWidth * 0.5f, $"the stars at {stars} lie on a road piece");
                    }
                    else
                    {
                        Assert.False(Overlap(stars, other.CanvasRect), $"the stars at {stars} overlap {name} at {other.CanvasRect}");
                    }
                }
            }
        }
        Assert.True(checkedPills > 0, "no stars were drawn");
    }

    [Fact]
    public void No_road_piece_runs_under_a_disc_where_it_would_show_through_a_fading_icon()
    {
        var scene = AtLevel(40, lastNode: 40);
        var icons = scene.Road.Nodes.Concat(scene.Road.DownNodes).Select(i => i.GetComponent<UIRect>()!.CanvasCenter).ToList();
        // Takes the draw list without the alpha filter of RoadItems, so a piece that is nearly
        // faded out is checked as well.
        var pieces = scene.World.Events.CollectDrawList().Where(i => i.Graphic.SceneObject.Name.EndsWith(" Road", StringComparison.Ordinal)).ToList();
        // Where a square end's corners meet the rim: nearer than this, the piece's middle is under the disc.
        var reach = MathF.Sqrt(MathF.Pow(RoadIconView.Size * 0.5f, 2) - MathF.Pow(RoadIconView.RoadWidth * 0.5f, 2));

        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var (from, to) = Ends(piece);
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector2.Lerp(from, to, t);
                // Walks along the piece's middle and compares each point with all the icon
                // centres; the half unit allows for rounding.
                Assert.All(icons, c => Assert.True(Vector2.Distance(p, c) >= reach - 0.5f, $"{piece.Graphic.SceneObject.Name} runs under the disc at {c}"));
            }
        }
    }

    [Fact]
    public void At_the_top_of_the_road_the_road_goes_on_past_the_last_icon_out_of_the_view()
    {
        var scene = AtLevel(5, lastNode: 5);
        Scroll(scene, 1f);
        var view = scene.Flow.RectOf("Road View");
        var items = RoadItems(scene).ToList();

        var top = scene.Road.Nodes[^1].GetComponent<UIRect>()!.CanvasRect;
        Assert.True(top.Top <= view.Top, "the top icon is cut off by the header");
        // Shown cuts each piece at the clip, so a maximum equal to the view's top means that the
        // road reaches the edge. A road that ended at the last icon would stop lower.
        var highestRoad = items.Where(i => i.Graphic.SceneObject.Name.EndsWith(" Road", StringComparison.Ordinal)).Max(i => Shown(i).Top);
        Assert.Equal(view.Top, highestRoad, 1);
    }

    [Fact]
    public void A_new_players_road_starts_at_level_one_with_nothing_drawn_below_it()
    {
        var scene = AtLevel(1, lastNode: 1);

        // The node below level 1 exists, since the list keeps its usual order, but it must not be
        // drawn.
        var zero = scene.Road.Nodes[0];
        Assert.Equal("0", zero.LevelText);
        Assert.DoesNotContain(RoadItems(scene), i => IsWithin(i.Graphic.Transform, zero.Transform));
        // Shows that the road was drawn at all; an empty draw list would satisfy the check above.
        Assert.Contains(RoadItems(scene), i => IsWithin(i.Graphic.Transform, scene.Road.Nodes[1].Transform));
    }

    [Theory]
    [InlineData("7", 64f)]
    [InlineData("40", 64f)]
    [InlineData("999", 48f)]
    [InlineData("1115", 36f)]
    [InlineData("9999", 36f)]
    public void A_level_number_fits_inside_the_open_ring_of_its_icon(string number, float leastFontSize)
    {
        var scene = AtLevel(5, lastNode: 5);
        var icon = scene.Road.Nodes[1];
        icon.LevelText = number;
        var box = RoadIconView.NumberBox;
        // Lays the number out in its box with the wide measurer, so the font size found here is
        // the one for digits at their widest.
        var layout = icon.Text!.GetLayout(box.X, box.Y, WideDigits);

        var width = WideDigits.Measure(layout.Lines.Single(), layout.FontSize, bold: true);
        // The upper corner of the number, measured from the icon's centre, is its farthest point
        // from there. For "40" at size 64 the width is 89.6, so the corner lies 44.8 to the side
        // and 23.04 above the lift.
        var corner = new Vector2(width * 0.5f, RoadIconView.NumberLift + layout.FontSize * 0.36f);
        Assert.True(layout.FontSize >= leastFontSize, $"{number} is drawn at {layout.FontSize}");
        Assert.True(width <= box.X, $"{number} is {width} wide in a box of {box.X}");
        // The open ring breathes down to 0.86 of the icon; its inside starts a little further in.
        Assert.True(corner.Length() <= RoadIconView.Size * 0.5f * 0.86f * 0.88f, $"{number} reaches {corner.Length()} from the centre");
    }

    /// <summary>Digits as wide as the bold sans the desktop draws with (about 0.7 of the font size), wider than the default guess.</summary>
    private static readonly WideMeasurer WideDigits = new();

    private sealed class WideMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Counts characters only, whatever the digits or the weight: "999" at size 48 and "1115"
        /// at size 36 both measure 100.8.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.7f;
    }

    /// <summary>
    /// Position 0 is the bottom of the road and 1 its top. The step afterwards lets layout and
    /// fading follow, and without it the tests would read the previous frame.
    /// </summary>
    private static void Scroll(MenusScene scene, float position)
    {
        scene.Road.Scroll!.VerticalNormalizedPosition = position;
        scene.Test.Step();
    }

    /// <summary>What the road's view would draw this frame: its graphics with some alpha left.</summary>
    private static IEnumerable<UIDrawItem> RoadItems(MenusScene scene)
    {
        var view = scene.Flow.Find("Road View").Transform;
        // Group alpha times the graphic's own alpha decides, so an opaque graphic in a faded-out
        // group does not count as drawn.
        return scene.World.Events.CollectDrawList()
            .Where(i => IsWithin(i.Graphic.Transform, view) && i.GroupAlpha * i.Graphic.Color.A > 0.01f && i.Graphic.SceneObject.Name != "Viewport");
    }

    /// <summary>
    /// Climbs the parents until it meets the ancestor or runs out. A transform counts as within
    /// itself, which the star test relies on to leave out the pill.
    /// </summary>
    private static bool IsWithin(Transform transform, Transform ancestor)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The part of an item inside its clip; empty when the clip hides it all.</summary>
    private static Rect Shown(UIDrawItem item)
    {
        var rect = item.CanvasRect;
        if (!item.Clipped)
        {
            return rect;
        }
        // Intersects the item with its clip: an item from 380 to 480 under a clip that starts at
        // 400 shows from 400 to 480. If nothing is left in either direction, the height is 0,
        // which is what callers test for.
        var min = Vector2.Max(rect.Min, item.Clip.Min);
        var max = Vector2.Min(rect.Max, item.Clip.Max);
        return max.X <= min.X || max.Y <= min.Y ? new Rect(min.X, min.Y, 0f, 0f) : Rect.FromMinMax(min, max);
    }

    /// <summary>A road piece's centre line, in canvas units.</summary>
    private static (Vector2 From, Vector2 To) Ends(UIDrawItem piece)
    {
        var local = piece.LocalRect;
        var middle = local.Y + local.Height * 0.5f;
        // Transforms the midpoints of the left and right edges and not the bounding box, so a
        // rotated piece keeps its direction.
        return (Vector2.Transform(new Vector2(local.X, middle), piece.LocalToCanvas),
            Vector2.Transform(new Vector2(local.Right, middle), piece.LocalToCanvas));
    }

    /// <summary>
    /// Samples the line at about a hundred points and clamps each into the rectangle to find the
    /// nearest spot there. A point inside is its own nearest spot and gives 0.
    /// </summary>
    private static float Distance(Rect rect, Vector2 from, Vector2 to)
    {
        var least = float.MaxValue;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var p = Vector2.Lerp(from, to, t);
            var nearest = Vector2.Clamp(p, rect.Min, rect.Max);
            least = Math.Min(least, Vector2.Distance(p, nearest));
        }
        return least;
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: one ending at 100
    /// is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
