/*
 * Tests levels beyond the shipped road, where the board is made from the level number by an
 * EndlessWorker on its own thread. The tests open a FlowScene with level 2 stored and go through
 * its MapManager. Since a board may arrive some frames after it was asked for, they wait with
 * WaitForEndless or poll with WaitUntil before judging the result. The last test needs no board
 * and asks only for the marks on the road.
 */
using Linkline.Game.Board.Building;
using Linkline.Game.Content;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowEndlessTests
{
    [Fact]
    public void A_level_past_the_shipped_road_plays_the_board_made_from_its_number()
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        // Made a second time from the same number, so the comparison rests on EndlessMaker.Make
        // giving equal boards for equal levels.
        var expected = EndlessMaker.Make(EndlessRoad.FirstLevel).Board;

        scene.MapManager.OpenMap(EndlessRoad.FirstLevel);
        scene.WaitForEndless();

        Assert.True(scene.Test.Logged($"{LogTexts.EndlessBoardPrefix}{EndlessRoad.FirstLevel} 9x9 {PuzzleCode.Encode(expected)}"));
        Assert.Equal(BoardLayouts.IndexOfSize(9), scene.LastResize);
        Assert.Equal(9, scene.Board.Map!.Height);
        // Every pair gives two entries, one for each end, so the scene must hold twice as many
        // nodes as the board has pairs.
        var nodes = expected.Pairs.SelectMany(p => new[] { (p.Color, p.First), (p.Color, p.Second) }).ToList();
        Assert.All(nodes, n => Assert.Equal(n.Color, scene.Board.TileAt(new(expected.Column(n.Item2), expected.Row(n.Item2))).PathColor));
        Assert.Equal(nodes.Count, scene.Board.Nodes.Count);
    }

    [Fact]
    public void The_next_endless_board_is_made_ahead_so_it_opens_at_once()
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        // Filled on the worker's thread and read on the test's, hence the concurrent queue.
        var made = new System.Collections.Concurrent.ConcurrentQueue<int>();
        using var worker = new EndlessWorker(level =>
        {
            made.Enqueue(level);
            return EndlessMaker.Make(level);
        });
        scene.MapManager.Endless = new Lazy<EndlessWorker>(worker);
        scene.MapManager.OpenMap(EndlessRoad.FirstLevel);
        scene.WaitForEndless();
        var next = EndlessRoad.FirstLevel + 1;
        // Asked for by the game itself, before the player gets there.
        WaitUntil(() => made.Contains(next));
        // The level is queued before its board is made, so the wait above shows only that work
        // began; TryGet shows that the board is ready.
        WaitUntil(() => worker.TryGet(next, out _));
        var built = scene.BoardsBuilt;

        // No frame passes between asking and building.
        scene.MapManager.OpenMap(next);

        Assert.Equal(built + 1, scene.BoardsBuilt);
        Assert.False(scene.MapManager.EndlessPending);
        Assert.Equal(next, scene.MapManager.EndlessOnScreen?.Step.Level);
    }

    [Fact]
    public void A_shipped_level_asked_for_while_an_endless_board_is_made_is_the_one_shown()
    {
        var scene = new FlowScene(storedLevel: 2).Open();

        scene.MapManager.OpenMap(1311);
        scene.MapManager.OpenMap(5);
        // Waits until the late board exists and then gives the scene three frames. Without this
        // the test could pass merely because the board had not arrived yet.
        WaitUntil(() => scene.MapManager.Endless.Value.TryGet(1311, out _));
        scene.Test.Step(3);

        Assert.Equal("Four 4", scene.BuiltMap);
        Assert.Null(scene.MapManager.EndlessOnScreen);
        Assert.DoesNotContain(scene.Test.LogSink.Lines, l => l.Text.StartsWith(LogTexts.EndlessBoardPrefix, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1111, true, 9)]
    [InlineData(1112, false, 0)]
    [InlineData(1150, false, 0)]
    [InlineData(1151, true, 10)]
    [InlineData(1311, true, 14)]
    [InlineData(1350, false, 0)]
    public void The_road_marks_each_new_size_of_the_endless_packs(int level, bool marked, int size)
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        var icon = new Icon();

        // A marked level is answered with number 0 and puts its size on the icon, as 1151 gives
        // 10. The icon starts at 0, so 1150 must leave no size behind.
        Assert.Equal(marked, scene.MapManager.GetLevelNumber(level, icon) == 0);
        Assert.Equal(size, icon.BoardSize);
    }

    // The worker makes boards on its own thread, in real time.
    private static void WaitUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "the endless board was not made in a minute");
            Thread.Sleep(5);
        }
    }

    private sealed class Icon : IBoardSizeMark
    {
        public int BoardSize { get; set; }
    }
}
