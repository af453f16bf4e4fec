/*
 * Tests CodeOpener.Open, which decodes a puzzle code and accepts its board only when exactly one
 * answer is found. Boards drawn as text are encoded, opened, and either compared with the result
 * or matched against the message of the PuzzleCodeException. Size and damage are refused before
 * solving.
 */
using Linkline.Puzzle.Codes;

namespace Linkline.Puzzle.Tests.Codes;

public class CodeOpenerTests
{
    public static TheoryData<string, string[]> RefusedBoards() => new()
    {
        // Red cannot reach its other end without crossing Blue.
        { CodeOpener.NoAnswer, ["A.B", "...", "B.A"] },
        // The middle tiles can be taken by either colour.
        { CodeOpener.SeveralAnswers, ["A..A", "....", "....", "B..B"] },
    };

    [Theory]
    [MemberData(nameof(RefusedBoards))]
    public void ABoardWithoutASingleAnswerIsRefused(string reason, string[] rows)
    {
        var code = PuzzleCode.Encode(Boards.Parse(rows));
        Assert.Equal(reason, Assert.Throws<PuzzleCodeException>(() => CodeOpener.Open(code)).Message);
    }

    [Fact]
    public void ABoardWithOneAnswerOpensWithThatAnswer()
    {
        // A runs straight down the left side, B goes left, then down the middle, and C joins its
        // neighbour: 3 + 4 + 2 tiles fill all nine.
        var board = Boards.Parse(
            "A.B",
            "..C",
            "ABC");
        var (opened, answer) = CodeOpener.Open(PuzzleCode.Encode(board));
        Assert.Equal(board.Pairs, opened.Pairs);
        Assert.True(answer.FillsBoard);
    }

    [Fact]
    public void ABoardOfASizeThatIsNotPlayedIsRefusedBeforeAnySolving()
    {
        var code = PuzzleCode.Encode(Boards.Parse("A.B", "..C", "ABC"));
        // The sizes are passed out of order, yet the message lists them ascending. The board
        // itself has one answer, so size is the sole ground for refusal.
        var refusal = Assert.Throws<PuzzleCodeException>(() => CodeOpener.Open(code, [14, 4, 5])).Message;
        Assert.Equal("This code holds a 3x3 board; the boards played here are 4x4, 5x5, 14x14.", refusal);
    }

    [Fact]
    public void ABoardThatCannotBeSettledInTimeIsRefused()
    {
        // A 20x20 endless-style board with no time at all to settle it.
        var board = new Board(20, [new NodePair(PathType.Blue, 0, 19), new NodePair(PathType.Red, 380, 399)]);
        var refusal = Assert.Throws<PuzzleCodeException>(() => CodeOpener.Open(PuzzleCode.Encode(board), time: TimeSpan.Zero)).Message;
        Assert.Equal(CodeOpener.Unsettled, refusal);
    }

    [Fact]
    public void ADamagedCodeIsRefusedBeforeAnySolving() =>
        Assert.Equal("The code is too short.", Assert.Throws<PuzzleCodeException>(() => CodeOpener.Open("9")).Message);
}
