namespace Linkline.Game.Tests.Board;

public sealed class FinishedColorTests
{
    private static BoardHarness TwoColours() => BoardHarness.With(
        "B..B",
        "....",
        "....",
        "Y..Y");

    [Fact]
    public void Completing_every_colour_on_the_board_declares_the_level_won_once()
    {
        var board = TwoColours();
        var generator = board.Generator;

        generator.AddFinishedColor(Grid.Type.Blue);
        Assert.False(generator.levelFinished);
        generator.AddFinishedColor(Grid.Type.Yellow);

        Assert.True(generator.levelFinished);
        Assert.Equal(1, board.LogCount("LEVEL FINISHED!"));

        // Won: nothing more is counted until the next board.
        generator.RemoveFinishedColor(Grid.Type.Blue);
        board.Feedback.Reset();
        generator.AddFinishedColor(Grid.Type.Blue);
        Assert.Equal(0, board.Feedback.Pops);
        Assert.Equal(1, board.LogCount("LEVEL FINISHED!"));
        Assert.True(generator.levelFinished);
    }

    [Fact]
    public void A_colour_added_again_after_removal_pops_and_pulses_its_nodes_each_time()
    {
        var board = TwoColours();
        var generator = board.Generator;
        board.Test.LogSink.Clear();

        generator.AddFinishedColor(Grid.Type.Blue);
        generator.AddFinishedColor(Grid.Type.Blue);
        generator.RemoveFinishedColor(Grid.Type.Blue);
        generator.AddFinishedColor(Grid.Type.Blue);

        Assert.Equal(2, board.Feedback.Pops);
        Assert.Equal(2, board.Feedback.Haptics);
        // Two Blue nodes pulse each time the colour is added.
        Assert.Equal(4, board.LogCount("Complete Effect Blue"));
        Assert.Equal([Grid.Type.Blue], generator._finishedTypes);
    }

    [Fact]
    public void The_finish_status_check_logs_and_answers_false_while_nothing_is_finished()
    {
        var board = TwoColours();

        Assert.False(board.Generator.TypeFinishStatus(Grid.Type.Blue));
        Assert.True(board.Test.Logged("NULL TYPE CHECK Blue"));
        Assert.True(board.Test.Logged("NULL TYPE CHECK Boom"));

        board.Generator.AddFinishedColor(Grid.Type.Blue);
        Assert.True(board.Generator.TypeFinishStatus(Grid.Type.Blue));
        Assert.False(board.Generator.TypeFinishStatus(Grid.Type.Yellow));
    }
}
