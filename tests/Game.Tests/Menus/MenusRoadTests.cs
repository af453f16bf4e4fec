/*
 * Checks the home page's road of level icons against the stored level and the last opened node.
 * AtLevel stores both, opens the scene and makes sure the menu is showing. Nodes runs upwards from
 * the last passed level and DownNodes runs downwards from the level below it, so the expected
 * numbers follow from CurrentLevel, which is the stored level minus one. Tests of the opening
 * effect step through time, because the icon, the particles and the scroll follow one another.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Tweening;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Menus;

public class MenusRoadTests
{
    private enum Look
    {
        Closed,
        Open,
        Passed,
    }

    private static Look LookOf(RoadIcon icon)
    {
        // The passed image is asked first, so it decides even if the open image is active too. An
        // icon showing neither counts as closed.
        if (icon.OpenPassedImage!.ActiveSelf)
        {
            return Look.Passed;
        }
        return icon.OpenImage!.ActiveSelf ? Look.Open : Look.Closed;
    }

    private static MenusScene AtLevel(int level, int? lastNode = null,
        (MapType Type, bool Mirror, int Amount)[]? sequence = null)
    {
        var scene = new MenusScene(level, s =>
        {
            // Without a last node nothing is written, so the store keeps no value for it and the
            // road falls back on its own default.
            if (lastNode is { } node)
            {
                s.Int(StoreKeys.LastNode, node);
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

        // Level 5 is the one to play, so the current level is 4: Nodes[0] shows 4 as passed,
        // Nodes[1] shows 5 as open, and Nodes[q] shows 4 + q as closed.
        Assert.Equal(4, road.CurrentLevel);
        Assert.True(scene.Test.Logged("Update Nodes 4"));
        Assert.Equal(("4", Look.Passed), (road.Nodes[0].LevelText, LookOf(road.Nodes[0])));
        Assert.True(road.Nodes[0].OpenRoad!.ActiveSelf);
        Assert.False(road.Nodes[0].CloseRoad!.ActiveSelf);
        Assert.Equal(("5", Look.Open), (road.Nodes[1].LevelText, LookOf(road.Nodes[1])));
        for (var q = 2; q < road.Nodes.Count; q++)
        {
            Assert.Equal(((4 + q).ToString(CultureInfo.InvariantCulture), Look.Closed), (road.Nodes[q].LevelText, LookOf(road.Nodes[q])));
            // An icon may have no closed road piece at all, which is accepted; where there is one,
            // it must be showing.
            Assert.True(road.Nodes[q].CloseRoad is null || road.Nodes[q].CloseRoad!.ActiveSelf);
        }
        for (var i = 0; i < 3; i++)
        {
            var below = road.DownNodes[i];
            Assert.True(below.SceneObject.ActiveSelf);
            // The icons below count down from 3 to 1. The remaining ones have no level to show and
            // must stay hidden.
            Assert.Equal(((3 - i).ToString(CultureInfo.InvariantCulture), Look.Passed), (below.LevelText, LookOf(below)));
            Assert.True(below.OpenPassedRoad!.ActiveSelf);
            Assert.False(below.CloseRoad!.ActiveSelf);
        }
        Assert.All(road.DownNodes.Skip(3), icon => Assert.False(icon.SceneObject.ActiveSelf));
        Assert.Equal(5, scene.Test.Store.GetInt(StoreKeys.LastNode, 1));
        Assert.False(scene.World.FindFirst<RoadScroll>()!.ParticleSystem!.IsPlaying);
    }

    [Fact]
    public void A_newly_reached_level_opens_with_its_effect_once_and_stores_it_first()
    {
        // The last node is one behind the level, which is what makes level 5 newly reached and
        // triggers the effect.
        var scene = AtLevel(5, lastNode: 4);
        var icon = scene.Road.Nodes[1];
        var generator = scene.World.FindFirst<RoadScroll>()!;

        // Stored at once; the icon opens a moment later.
        Assert.Equal(5, scene.Test.Store.GetInt(StoreKeys.LastNode, 1));
        Assert.False(icon.OpenImage!.ActiveSelf);
        // The waits add up: the icon is closed at first and open by 0.15 seconds, the particles
        // start between 0.15 and 0.4, and the scroll has reached MoveTarget by 1.5.
        scene.Seconds(0.15f);
        Assert.True(icon.OpenImage.ActiveSelf);
        Assert.False(generator.ParticleSystem!.IsPlaying);
        scene.Seconds(0.25f);
        Assert.True(generator.ParticleSystem.IsPlaying);
        Assert.True(scene.World.Tweens.IsTweening(icon.OpenImage.Transform));
        scene.Seconds(1.1f);
        Assert.Equal(RoadScroll.MoveTarget, generator.ScrollRect!.NormalizedPosition, 3);

        // The next opening of the menu shows the icon open without the effect.
        generator.ParticleSystem.Stop(clear: true);
        scene.Flow.UI.OpenMenuUI();
        scene.Seconds(0.5f);
        Assert.True(icon.OpenImage.ActiveSelf);
        Assert.False(generator.ParticleSystem.IsPlaying);
        // Without the effect the road rests at its ordinary target position instead of the
        // effect's MoveTarget.
        Assert.Equal(scene.Road.TargetPosition.Y, generator.ScrollRect.NormalizedPosition, 3);
    }

    [Fact]
    public void Level_one_shows_a_passed_zero_and_touches_no_icon_below()
    {
        var scene = AtLevel(1);
        var road = scene.Road;

        // Playing level 1 means zero levels passed, so the first icon shows a passed 0 and none
        // are left to show below.
        Assert.Equal(0, road.CurrentLevel);
        Assert.Equal(("0", Look.Passed), (road.Nodes[0].LevelText, LookOf(road.Nodes[0])));
        Assert.Equal("1", road.Nodes[1].LevelText);
        Assert.All(road.DownNodes, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Level_two_leaves_the_icons_below_alone()
    {
        var scene = AtLevel(2, lastNode: 2);

        // The one passed level takes Nodes[0], so the icons below have nothing to show.
        Assert.Equal(("1", Look.Passed), (scene.Road.Nodes[0].LevelText, LookOf(scene.Road.Nodes[0])));
        Assert.All(scene.Road.DownNodes, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void More_passed_levels_than_icons_below_sets_only_the_icons_there_are()
    {
        var scene = AtLevel(30, lastNode: 30);
        var downNodes = scene.Road.DownNodes;

        Assert.Equal(HomeRoadBuilder.DownNodeCount, downNodes.Count);
        for (var i = 0; i < downNodes.Count; i++)
        {
            Assert.True(downNodes[i].SceneObject.ActiveSelf);
            // Level 30 makes 29 the current level on Nodes[0], so the icons below start at 28 and
            // stop when the icons run out, long before level 1.
            Assert.Equal(((28 - i).ToString(CultureInfo.InvariantCulture), Look.Passed), (downNodes[i].LevelText, LookOf(downNodes[i])));
        }
    }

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

    /// <summary>
    /// Levels 1 and 21 open the first and the last block and expect no badge, and neither do levels
    /// 2 and 12, which lie inside a block. That leaves 11 and 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_shows_only_on_the_first_level_of_a_block_of_a_new_size(int level, string? badge)
    {
        (MapType, bool, int)[] sequence =
        [
            (MapType.Four, false, 10),
            (MapType.Six, false, 5),
            (MapType.Five, false, 5),
            (MapType.Seven, false, 10),
        ];
        // The icon of the level to play, which shows the current level.
        var scene = AtLevel(Math.Max(level, 2), lastNode: Math.Max(level, 2), sequence: sequence);
        // Single also demands that exactly one icon of the road carries this number.
        var icon = scene.Road.Nodes.Concat(scene.Road.DownNodes).Single(i => i.LevelText == level.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(badge is not null, icon.LevelBar!.ActiveSelf);
        if (badge is not null)
        {
            Assert.Equal(badge, icon.LevelBarText!.Text);
        }
    }

    [Fact]
    public void The_icons_stand_on_the_road_three_hundred_apart_after_the_first_frame()
    {
        var scene = AtLevel(5, lastNode: 5);
        var road = scene.Road;

        Assert.Equal(new[] { 600f, 900f, 1200f }, road.Nodes.Take(3).Select(n => n.Transform.LocalPosition.Y));
        // The icons below carry on the same spacing from Nodes[0] at 600, so both lists form one
        // unbroken column.
        Assert.Equal(new[] { 300f, 0f, -300f }, road.DownNodes.Take(3).Select(n => n.Transform.LocalPosition.Y));
    }

    [Fact]
    public void The_road_scrolls_by_drag_and_by_wheel()
    {
        var scene = AtLevel(5, lastNode: 5);
        var scroll = scene.Road.Scroll!;
        var start = scroll.NormalizedPosition;

        scene.World.Input.Feed(new Platform.Input.InputFrame { PointerPosition = new Vector2(540f, 1000f), WheelDelta = 3f });
        scene.Test.Step();
        var wheeled = scroll.NormalizedPosition;
        Assert.True(wheeled > start);

        // The pointer is dragged down by 400 in two moves with a frame for each. The result is
        // compared with the position after the wheel, so the drag has to scroll further by itself.
        scene.World.Input.Press(new Vector2(540f, 1200f));
        scene.Test.Step();
        scene.World.Input.MoveTo(new Vector2(540f, 1000f));
        scene.Test.Step();
        scene.World.Input.MoveTo(new Vector2(540f, 800f));
        scene.Test.Step();
        scene.World.Input.Release();
        scene.Test.Step();
        Assert.True(scroll.NormalizedPosition > wheeled);
    }
}
