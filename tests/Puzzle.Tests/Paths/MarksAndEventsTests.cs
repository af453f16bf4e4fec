using Linkline.Puzzle.Paths;
using static Linkline.Puzzle.Paths.MarkSide;

namespace Linkline.Puzzle.Tests.Paths;

/// <summary>The marks the tiles show and what the rules tell the screen, on a few drags over the cross board.</summary>
public sealed class MarksAndEventsTests
{
    private const string BlueJoined = "0x2 1x2 2x2 3x2 4x2";

    public static TheoryData<string, string, MarkSide[]> MarkCases() => new()
    {
        // Drawn over three empty tiles and held: the middle tiles show both marks, the last one, the node one.
        { "0x2 1x2 2x2 3x2 hold", "0x2", [Right] },
        { "0x2 1x2 2x2 3x2 hold", "1x2", [Left, Right] },
        { "0x2 1x2 2x2 3x2 hold", "3x2", [Left] },
        // Stepped back to a path tile: it keeps only its mark towards its predecessor.
        { "0x2 1x2 2x2 3x2 1x2 hold", "1x2", [Left] },
        // Stepped back to the node: the node shows nothing.
        { "0x2 1x2 0x2 hold", "0x2", [] },
        // A bend shows the two sides it joins.
        { "0x2 1x2 1x3 hold", "1x2", [Left, Up] },
        // Held over a cut: the crossing shows only its mark back along the drawn path; the cut tail shows nothing.
        { BlueJoined + " | 2x0 2x1 2x2 hold", "2x2", [Down] },
        { BlueJoined + " | 2x0 2x1 2x2 hold", "3x2", [] },
        { BlueJoined + " | 2x0 2x1 2x2 hold", "4x2", [] },
        // The tile before the cut keeps both marks until the release settles the cut path, and then keeps one.
        { BlueJoined + " | 2x0 2x1 2x2 hold", "1x2", [Left, Right] },
        { BlueJoined + " | 2x0 2x1 2x2", "1x2", [Left] },
        // Stepping back off the cut brings every mark back.
        { BlueJoined + " | 2x0 2x1 2x2 2x1 hold", "2x2", [Left, Right] },
        { BlueJoined + " | 2x0 2x1 2x2 2x1 hold", "4x2", [Left] },
        // A path cut right after its start node: the node keeps its mark towards the lost tile.
        { BlueJoined + " | 2x0 2x1 1x1 1x2", "0x2", [Right] },
    };

    [Theory]
    [MemberData(nameof(MarkCases))]
    public void Tiles_show_the_marks_of_their_path(string script, string cell, MarkSide[] expected)
    {
        var board = TextBoard.Parse(TextBoard.Cross).Play(script);

        Assert.Equal(expected, board.Shown(cell));
        Assert.Equal(expected.Order(), Enumerable.Range(0, board.Marks(cell).Count).Select(i => board.Marks(cell)[i]).Order());
    }

    [Fact]
    public void Marks_are_listed_in_the_order_shown_and_a_third_replaces_the_second()
    {
        var board = TextBoard.Parse(TextBoard.Cross).Play("0x2 1x2 1x3 hold");
        Assert.Equal(MarkList.Of(Left, Up), board.Marks("1x2"));

        // Stepping back to the bend and going on the other way: the mark shown last goes, the first stays.
        board.Play("1x2 1x1 hold");

        Assert.Equal(MarkList.Of(Left, Down), board.Marks("1x2"));
    }

    public static TheoryData<string, string, int> EventCases() => new()
    {
        // Each tile taken pops once; the press on the node twice (taken, then its colour started afresh).
        { "0x2 1x2 2x2 3x2 hold", "pop", 5 },
        { "0x2 1x2 2x2 3x2 hold", "tap", 5 },
        // Each tile dropped by a step back pops once more.
        { "0x2 1x2 2x2 3x2 1x2 hold", "pop", 7 },
        { "1x1 1x2 2x2", "pop", 0 },
        { "0x2 1x2", "shake Blue", 1 },
        { "0x2 1x2", "merge Blue 11", 1 },
        { "0x2 1x2 2x2 2x3 2x4 3x4 hold", "node Red Blue", 1 },
        { BlueJoined, "complete Blue", 1 },
        { BlueJoined + " | 2x0 2x1 2x2 hold", "close", 3 },
        { BlueJoined + " | 2x0 2x1 2x2 2x1 hold", "withdraw 12", 1 },
        { BlueJoined + " | 2x0 2x1 2x2 2x1", "complete Blue", 2 },
        { "1x1 1x2 2x2", "release", 0 },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void The_rules_tell_the_screen_what_happens(string script, string line, int times)
    {
        var board = TextBoard.Parse(TextBoard.Cross).Play(script);

        Assert.Equal(times, board.Events.Count(line));
    }

    [Fact]
    public void A_win_is_told_once_and_comes_before_the_lift_when_the_finger_is_still_down()
    {
        var board = TextBoard.Parse("R.R", "G.G", "B.B").Play("0x0 1x0 2x0 | 0x1 1x1 2x1 | 0x2 1x2 2x2 hold");

        Assert.True(board.Model.Won);
        Assert.True(board.Model.Drawing);
        Assert.Equal(1, board.Events.Count("won"));

        board.Play("- | 0x2 1x2 2x2");

        Assert.Equal(1, board.Events.Count("won"));
    }

    [Fact]
    public void A_lift_without_a_drag_does_nothing()
    {
        var board = TextBoard.Parse(TextBoard.Cross);

        Assert.False(board.Model.Lift());
        Assert.Empty(board.Events.Lines);
    }
}
