using Linkline.Game.Board;
using Linkline.Platform.Services;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

/// <summary>A drag with all its effects allocates nothing but the texts of its log lines, once the board is warm.</summary>
public sealed class DragAllocationTests
{
    [Fact]
    public void Drawing_cutting_completing_and_releasing_allocate_only_the_log_lines()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.World.Log.RemoveSink(board.Test.LogSink);
        var texts = new TextBytes();
        board.World.Log.AddSink(texts);
        for (var i = 0; i < 3; i++)
        {
            Round(board);
        }
        Assert.True(board.Finished(PathType.Red));

        // The runtime compiles library code again, optimised, while the test runs; code not yet optimised may box
        // where the optimised code does not. So rounds are played until three in a row are clean, and a round that
        // really allocates (a closure, a new list, a boxed value in the game's code) never is.
        var extras = new List<long>();
        for (var clean = 0; clean < 3 && extras.Count < 40;)
        {
            texts.Bytes = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Round(board);
            var extra = GC.GetAllocatedBytesForCurrentThread() - before - texts.Bytes;
            extras.Add(extra);
            clean = extra == 0 ? clean + 1 : 0;
        }

        Assert.True(extras.Count < 40, "bytes beyond the log lines, round by round: " + string.Join(", ", extras));
    }

    /// <summary>Blue from node to node, Red through it (the cut, both completions, grows, pulses, arms), frames between.</summary>
    private static void Round(BoardHarness board)
    {
        board.Press(0, 2);
        for (var c = 1; c <= 4; c++)
        {
            board.MoveTo(c, 2);
        }
        board.Release();
        board.Test.Step(30);
        board.Press(2, 0);
        for (var r = 1; r <= 4; r++)
        {
            board.MoveTo(2, r);
        }
        board.Release();
        board.Test.Step(60);
    }

    /// <summary>The bytes of the log texts made while it listens; a literal of the code is no new string.</summary>
    private sealed class TextBytes : ILogSink
    {
        public long Bytes;

        public void Write(LogLine line)
        {
            if (!ReferenceEquals(string.IsInterned(line.Text), line.Text))
            {
                Bytes += (22 + 2 * line.Text.Length + 7) & ~7;
            }
        }
    }
}
