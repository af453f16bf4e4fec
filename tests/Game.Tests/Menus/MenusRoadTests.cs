/*
 * Checks the road of levels in the menu: which icons look passed, open or closed, where they
 * stand, which carry a size badge and how the road scrolls. AtLevel opens a scene with a stored
 * level and, if given, a LastNode, the last level whose icon was opened. The road's currentLevel
 * is one less than the stored level. The icon at nodes[0] shows that number and nodes[1] the level
 * to play, with later nodes going up and downNodes going down from there. When LastNode is behind
 * the stored level, the new icon opens with an effect; when they are equal it is simply open.
 */
using System.Numerics;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Tests.Menus;

public class MenusRoadTests
{
    private enum Look
    {
        Closed,
        Open,
        Passed,
    }

    /// <summary>
    /// The passed image is looked at first and wins over the open one; Closed means that neither is
    /// active.
    /// </summary>
    private static Look LookOf(LevelImageController icon)
    {
        if (icon.openPassedImage!.ActiveSelf)
        {
            return Look.Passed;
        }
        return icon.openImage!.ActiveSelf ? Look.Open : Look.Closed;
    }

    private static MenusScene AtLevel(int level, int? lastNode = null,
        (MapManager.MapType Type, bool Mirror, int Amount)[]? sequence = null)
    {
        var scene = new MenusScene(level, s =>
        {
            // With no lastNode nothing is written, so the game falls back on its own default for
            // the key.
            if (lastNode is { } node)
            {
                s.Int("LastNode", node);
            }
        }, sequence);
        scene.Open();
        if (level < 2)
        {
            // The first level is played straight away; the road is only seen when the menu opens.
            scene.Flow.UI.OpenMenuUI();
        }
        return scene;
    }

    [Fact]
    public void Level_five_already_opened_shows_passed_levels_below_and_closed_levels_above()
    {
        var scene = AtLevel(5, lastNode: 5);
        var road = scene.Road;

        Assert.Equal(4, road.currentLevel);
        Assert.True(scene.Test.Logged("Update Nodes 4"));
        Assert.Equal(("4", Look.Passed), (road.nodes[0].LevelText, LookOf(road.nodes[0])));
        Assert.True(road.nodes[0].openRoad!.ActiveSelf);
        Assert.False(road.nodes[0].closeRoad!.ActiveSelf);
        Assert.Equal(("5", Look.Open), (road.nodes[1].LevelText, LookOf(road.nodes[1])));
        // Icon q shows level 4 + q, so the closed ones start with 6 at index 2.
        for (var q = 2; q < road.nodes.Count; q++)
        {
            Assert.Equal(((4 + q).ToString(), Look.Closed), (road.nodes[q].LevelText, LookOf(road.nodes[q])));
            // An icon may have no closed road piece at all, and that is accepted.
            Assert.True(road.nodes[q].closeRoad is null || road.nodes[q].closeRoad!.ActiveSelf);
        }
        for (var i = 0; i < 3; i++)
        {
            var below = road.downNodes[i];
            Assert.True(below.SceneObject.ActiveSelf);
            // Below the 4 at nodes[0] come 3, 2 and 1; further icons would need levels under 1, so
            // they stay hidden.
            Assert.Equal(((3 - i).ToString(), Look.Passed), (below.LevelText, LookOf(below)));
            Assert.True(below.openPassedRoad!.ActiveSelf);
            Assert.False(below.closeRoad!.ActiveSelf);
        }
        Assert.All(road.downNodes.Skip(3), icon => Assert.False(icon.SceneObject.ActiveSelf));
        Assert.Equal(5, scene.Test.Store.GetInt("LastNode", 1));
        Assert.False(scene.World.FindFirst<LevelImageGenerator>()!._particleSystem!.IsPlaying);
    }

    [Fact]
    public void A_newly_reached_level_opens_with_its_effect_once_and_stores_it_first()
    {
        // LastNode is one behind the stored level, which is what makes the icon of level 5 count
        // as newly reached.
        var scene = AtLevel(5, lastNode: 4);
        var icon = scene.Road.nodes[1];
        var generator = scene.World.FindFirst<LevelImageGenerator>()!;

        // Stored at once; the icon opens a moment later.
        Assert.Equal(5, scene.Test.Store.GetInt("LastNode", 1));
        Assert.False(icon.openImage!.ActiveSelf);
        // The checks follow the opening in time: the icon is open by 0.15 s, the particles and the
        // tween run by 0.4 s, and the scroll has reached its target by 1.5 s.
        scene.Seconds(0.15f);
        Assert.True(icon.openImage.ActiveSelf);
        Assert.False(generator._particleSystem!.IsPlaying);
        scene.Seconds(0.25f);
        Assert.True(generator._particleSystem.IsPlaying);
        Assert.True(scene.World.Tweens.IsTweening(icon.openImage.Transform));
        scene.Seconds(1.1f);
        Assert.Equal(LevelImageGenerator.MoveTarget, generator._scrollRect!.NormalizedPosition, 3);

        // The next opening of the menu shows the icon open without the effect.
        generator._particleSystem.Stop(clear: true);
        // The particles were stopped by hand just before, so if they played after this, the
        // reopening would have started them.
        scene.Flow.UI.OpenMenuUI();
        scene.Seconds(0.5f);
        Assert.True(icon.openImage.ActiveSelf);
        Assert.False(generator._particleSystem.IsPlaying);
        Assert.Equal(scene.Road.targetPosition.Y, generator._scrollRect.NormalizedPosition, 3);
    }

    [Fact]
    public void Level_one_shows_a_passed_zero_and_touches_no_icon_below()
    {
        var scene = AtLevel(1);
        var road = scene.Road;

        // Level 1 becomes 0 on the road, so the first icon shows a passed level 0 and nothing is
        // left to show below it.
        Assert.Equal(0, road.currentLevel);
        Assert.Equal(("0", Look.Passed), (road.nodes[0].LevelText, LookOf(road.nodes[0])));
        Assert.Equal("1", road.nodes[1].LevelText);
        Assert.All(road.downNodes, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Level_two_leaves_the_icons_below_alone()
    {
        var scene = AtLevel(2, lastNode: 2);

        // Level 1 already takes nodes[0], so no passed level remains for the icons below.
        Assert.Equal(("1", Look.Passed), (scene.Road.nodes[0].LevelText, LookOf(scene.Road.nodes[0])));
        Assert.All(scene.Road.downNodes, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void More_passed_levels_than_icons_below_sets_only_the_icons_there_are()
    {
        var scene = AtLevel(30, lastNode: 30);
        var downNodes = scene.Road.downNodes;

        Assert.Equal(HomeRoadBuilder.DownNodeCount, downNodes.Count);
        for (var i = 0; i < downNodes.Count; i++)
        {
            Assert.True(downNodes[i].SceneObject.ActiveSelf);
            // At level 30 nodes[0] shows 29, so the icons below count down from 28 until they run
            // out; the lowest levels get no icon.
            Assert.Equal(((28 - i).ToString(), Look.Passed), (downNodes[i].LevelText, LookOf(downNodes[i])));
        }
    }

    /// <summary>
    /// Level 1 has no badge although a block starts there, and neither has 21, the first level of
    /// the closing 7x7 block (10 + 5 + 5 levels come before it).
    /// </summary>
    public static TheoryData<int, string?> Badges => new()
    {
        // 4x4 for levels 1-10, 6x6 for 11-15, 5x5 for 16-20, then the last block of 7x7 boards.
        { 1, null },
        { 2, null },
        { 11, "6x6" },
        { 12, null },
        { 16, "5x5" },
        { 21, null },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_shows_only_on_the_first_level_of_a_block_of_a_new_size(int level, string? badge)
    {
        (MapManager.MapType, bool, int)[] sequence =
        [
            (MapManager.MapType.Four, false, 10),
            (MapManager.MapType.Six, false, 5),
            (MapManager.MapType.Five, false, 5),
            (MapManager.MapType.Seven, false, 10),
        ];
        // The icon of the level to play, which shows the current level.
        var scene = AtLevel(Math.Max(level, 2), lastNode: Math.Max(level, 2), sequence: sequence);
        // Single also fails if the number is missing or shown twice. For level 1 the scene is
        // opened at level 2, so the icon found is the passed one at nodes[0].
        var icon = scene.Road.nodes.Concat(scene.Road.downNodes).Single(i => i.LevelText == level.ToString());

        Assert.Equal(badge is not null, icon._levelBar!.ActiveSelf);
        if (badge is not null)
        {
            Assert.Equal(badge, icon.levelBarText!.Text);
        }
    }

    [Fact]
    public void The_icons_stand_on_the_road_three_hundred_apart_after_the_first_frame()
    {
        var scene = AtLevel(5, lastNode: 5);
        var road = scene.Road;

        // The two lists form one column: level 4 stands at 600, level 5 at 900, and the icons
        // below carry on from 300 with the same spacing.
        Assert.Equal(new[] { 600f, 900f, 1200f }, road.nodes.Take(3).Select(n => n.Transform.LocalPosition.Y));
        Assert.Equal(new[] { 300f, 0f, -300f }, road.downNodes.Take(3).Select(n => n.Transform.LocalPosition.Y));
    }

    [Fact]
    public void The_road_scrolls_by_drag_and_by_wheel()
    {
        var scene = AtLevel(5, lastNode: 5);
        var scroll = scene.Road.scroll!;
        var start = scroll.NormalizedPosition;

        // The wheel is tried first, and the position it leaves is the mark the drag has to exceed.
        scene.World.Input.Feed(new Platform.Input.InputFrame { PointerPosition = new Vector2(540f, 1000f), WheelDelta = 3f });
        scene.Test.Step();
        var wheeled = scroll.NormalizedPosition;
        Assert.True(wheeled > start);

        scene.World.Input.Press(new Vector2(540f, 1200f));
        scene.Test.Step();
        // The drag is split into two moves with a frame after each, so the scroll sees the pointer
        // travel while held. Moving from 1200 down to 800 raises the scroll position.
        scene.World.Input.MoveTo(new Vector2(540f, 1000f));
        scene.Test.Step();
        scene.World.Input.MoveTo(new Vector2(540f, 800f));
        scene.Test.Step();
        scene.World.Input.Release();
        scene.Test.Step();
        Assert.True(scroll.NormalizedPosition > wheeled);
    }
}
