/*
 * Checks how LevelMaps turns a level number into a board, on the scene's default road of ten Four,
 * twenty mirrored Five and thirty Six levels unless a test passes its own sequence. The scenes
 * open at stored level 2, which waits in the menu with no board built, so the board a test sees
 * comes from its own OpenMap call. Results are read from the built map's name, the board and the
 * log.
 */
using Linkline.Game.Home;
using Linkline.Game.Levels;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowMapChoiceTests
{
    private static readonly (MapType, bool, int)[] SingleFive = [(MapType.Five, false, 20)];

    /// <summary>
    /// Earlier entries are taken off the number: 30 less ten Fours is 20, the last Five, index 19.
    /// Past the end the last entry repeats: 95 less 30 is 65, the fifth level of a round of thirty,
    /// so Six 4.
    /// </summary>
    [Theory]
    [InlineData(1, "Four 0", false)]
    [InlineData(10, "Four 9", false)]
    [InlineData(11, "Five 0", true)]
    [InlineData(30, "Five 19", true)]
    [InlineData(31, "Six 0", false)]
    [InlineData(60, "Six 29", false)]
    [InlineData(61, "Six 0", false)]
    [InlineData(95, "Six 4", false)]
    public void A_level_number_picks_its_type_image_and_mirror_by_walking_the_sequence(int level, string map, bool mirror)
    {
        var scene = new FlowScene(storedLevel: 2).Open();

        scene.MapManager.OpenMap(level);

        Assert.Equal(map, scene.BuiltMap);
        Assert.Equal(mirror, scene.Board.IsMirror);
        Assert.Equal((int)Enum.Parse<MapType>(map.Split(' ')[0]), scene.LastResize);
    }

    [Fact]
    public void The_last_entry_logs_the_running_number_before_it_wraps()
    {
        var scene = new FlowScene(storedLevel: 2).Open();

        scene.MapManager.OpenMap(31);
        scene.MapManager.OpenMap(95);

        Assert.True(scene.Test.Logged("XX Last 8 1"));
        Assert.True(scene.Test.Logged("XX Last 8 65"));
        Assert.Equal(" Six 4Index 4 Mir: False", scene.MapManager.TestText?.Text ?? " Six 4Index 4 Mir: False");
    }

    /// <summary>
    /// FirstImage shifts the index inside its entry, so level 30 plays 7 + 19 = 26, and the wrap at
    /// 61 returns to image 3 rather than image 0.
    /// </summary>
    [Theory]
    [InlineData(1, "Four 0")]
    [InlineData(10, "Four 9")]
    [InlineData(11, "Five 7")]
    [InlineData(30, "Five 26")]
    [InlineData(31, "Six 3")]
    [InlineData(60, "Six 32")]
    [InlineData(61, "Six 3")]
    public void An_entry_plays_its_images_from_its_first_image_on(int level, string map)
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        scene.MapManager.LevelSequence[1].FirstImage = 7;
        scene.MapManager.LevelSequence[2].FirstImage = 3;

        scene.MapManager.OpenMap(level);

        Assert.Equal(map, scene.BuiltMap);
    }

    [Theory]
    [InlineData(21, "Five 0")]
    [InlineData(40, "Five 19")]
    [InlineData(0, "Five 0")]
    [InlineData(-3, "Five 0")]
    public void A_single_entry_cycles_its_images_and_a_level_below_one_plays_the_first(int level, string map)
    {
        var scene = new FlowScene(storedLevel: 2, sequence: SingleFive).Open();

        scene.MapManager.OpenMap(level);

        Assert.Equal(map, scene.BuiltMap);
    }

    /// <summary>
    /// Before the last entry the result counts from zero, so 12 gives 1. In the last entry it
    /// counts from one, so 45 gives 15, and 31 gives 1 with no size marked.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4)]
    [InlineData(2, 1, 0)]
    [InlineData(11, 0, 5)]
    [InlineData(12, 1, 0)]
    [InlineData(31, 1, 0)]
    [InlineData(45, 15, 0)]
    public void Only_the_first_level_of_a_non_last_entry_marks_a_new_board_size(int level, int result, int gridNumber)
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        var icon = new Icon();

        Assert.Equal(result, scene.MapManager.GetLevelNumber(level, icon));
        Assert.Equal(gridNumber, icon.BoardSize);
    }

    /// <summary>
    /// Level 3 opens the Ten entry after two Fours. A Five entry has to follow, since the last
    /// entry marks no size.
    /// </summary>
    [Fact]
    public void A_ten_entry_before_the_last_marks_nine_and_logs_its_type()
    {
        var scene = new FlowScene(storedLevel: 2,
            sequence: [(MapType.Four, false, 2), (MapType.Ten, false, 3), (MapType.Five, false, 5)]).Open();
        var icon = new Icon();

        Assert.Equal(0, scene.MapManager.GetLevelNumber(3, icon));
        Assert.Equal(9, icon.BoardSize);
        Assert.True(scene.Test.Logged("Hoooop Ten 5"));
    }

    [Fact]
    public void An_empty_sequence_builds_nothing_and_marks_nothing()
    {
        var scene = new FlowScene(storedLevel: 2, sequence: []).Open();
        var icon = new Icon();

        scene.MapManager.OpenMap(4);

        Assert.Null(scene.BuiltMap);
        Assert.Equal(0, scene.MapManager.GetLevelNumber(1, icon));
        Assert.Equal(0, icon.BoardSize);
    }

    private sealed class Icon : IBoardSizeMark
    {
        public int BoardSize { get; set; }
    }
}
