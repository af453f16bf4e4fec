/*
 * Watches a hint's path while it is still being traced. The tests call Hints.Use directly, because
 * RatedBoard.Hint would step to the end of the trace, and then step frames themselves while
 * reading Green's length and the pointer's Tracing flag. One test checks pace and completeness at
 * several frame rates, the other what a press in the middle does.
 */
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Hints;
using Linkline.Game.Tests.Support;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Extras;

/// <summary>A hint's path grows on the board a tile at a time, over about half a second, whatever the frame rate.</summary>
public sealed class HintTraceTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    [InlineData(144f)]
    public void The_hints_path_grows_tile_by_tile_and_is_whole_after_about_half_a_second(float framesPerSecond)
    {
        var board = new RatedBoard();
        var frame = 1f / framesPerSecond;
        var whole = RatedBoard.GreenPath.Length;

        Assert.Equal(HintResult.Drawn, board.Hints.Use());
        var shown = new List<(float Seconds, int Tiles)> { (0f, Drawn(board)) };
        // The 2 second limit ends the loop if tracing never stops; a path that never got whole
        // then fails at First below.
        for (var seconds = frame; board.Board.Pointer.Tracing && seconds < 2f; seconds += frame)
        {
            board.Board.Test.Step(1, frame);
            shown.Add((seconds, Drawn(board)));
        }

        Assert.Equal(1, shown[0].Tiles);
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second.Tiles >= p.First.Tiles), "the path shrank while it was drawn");
        var done = shown.First(s => s.Tiles == whole).Seconds;
        // The last tile can only appear on a frame boundary, so one frame either way is allowed,
        // plus a millisecond for the rounding in the summed seconds.
        Assert.InRange(done, BoardPointer.TraceSeconds - frame - 1e-3f, BoardPointer.TraceSeconds + frame + 1e-3f);
        // Every step of the way is seen: no frame takes more tiles than the frame rate asks for.
        var perFrame = (int)Math.Ceiling((whole - 1) * frame / BoardPointer.TraceSeconds) + 1;
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.True(p.Second.Tiles - p.First.Tiles <= perFrame));
        Assert.False(board.Board.Pointer.IsDragging);
        Assert.True(board.Board.Finished(PathType.Green));
    }

    [Fact]
    public void A_press_while_the_hint_is_drawn_finishes_it_at_once_and_then_counts_as_the_players_own()
    {
        var board = new RatedBoard();
        board.Hints.Use();
        // Three frames are far too few for the whole path, so the press below lands in the middle
        // of the trace.
        board.Board.Test.Step(3);
        Assert.True(board.Board.Pointer.Tracing);

        board.Board.Drag((0, 3), (1, 3), (2, 3), (3, 3));

        // The one press does both jobs: it completes Green at once and is not swallowed, since its
        // own drag draws Blue to the end.
        Assert.False(board.Board.Pointer.Tracing);
        Assert.True(board.Board.Finished(PathType.Green));
        Assert.Equal(RatedBoard.GreenPath.ToList(), board.Board.PathCoordinates(PathType.Green));
        Assert.True(board.Board.Finished(PathType.Blue));
    }

    private static int Drawn(RatedBoard board) => board.Board.PathCoordinates(PathType.Green).Count;
}
