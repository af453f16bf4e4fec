using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

public sealed class FinishedColorTests
{
    private static BoardHarness TwoColours() => BoardHarness.With(
        "B..B",
        "....",
        "....",
        "Y..Y");

    private static readonly (int, int)[] BlueRow = [(0, 3), (1, 3), (2, 3), (3, 3)];
    private static readonly (int, int)[] YellowRow = [(0, 0), (1, 0), (2, 0), (3, 0)];

    [Fact]
    public void Completing_every_colour_on_the_board_declares_the_level_won_once()
    {
        var board = TwoColours();
        var generator = board.Generator;

        board.Drag(BlueRow);
        Assert.False(generator.LevelFinished);
        board.Drag(YellowRow);

        Assert.True(generator.LevelFinished);
        Assert.Equal(1, board.LogCount(LogTexts.LevelFinished));

        // Won: nothing more is counted until the next board, though Blue is drawn afresh and joined again.
        board.Feedback.Reset();
        board.Drag(BlueRow);
        Assert.Equal(0, board.Feedback.Pops);
        Assert.Equal(1, board.LogCount(LogTexts.LevelFinished));
        Assert.True(generator.LevelFinished);
    }

    [Fact]
    public void A_colour_completed_again_after_a_restart_pops_and_pulses_its_nodes_each_time()
    {
        var board = TwoColours();
        var generator = board.Generator;
        board.Test.LogSink.Clear();

        // Joined while held, confirmed at the release and by the count of joined paths: one pop.
        board.Drag(BlueRow);
        Assert.Equal(1, board.Feedback.Pops);
        // A press on its node starts it afresh (no longer complete); joined again, it pops again.
        board.Drag(BlueRow);

        Assert.Equal(2, board.Feedback.Pops);
        // Two Blue nodes pulse each time the colour completes.
        Assert.Equal(4, board.LogCount("Complete Effect Blue"));
        Assert.Equal([PathType.Blue], generator.FinishedColors);
    }

    [Fact]
    public void The_finish_status_check_logs_and_answers_false_while_nothing_is_finished()
    {
        var board = TwoColours();

        Assert.False(board.Generator.CheckColorFinished(PathType.Blue));
        Assert.True(board.Test.Logged("NULL TYPE CHECK Blue"));
        Assert.True(board.Test.Logged("NULL TYPE CHECK Boom"));

        board.Drag(BlueRow);
        Assert.True(board.Generator.CheckColorFinished(PathType.Blue));
        Assert.False(board.Generator.CheckColorFinished(PathType.Yellow));
    }
}
