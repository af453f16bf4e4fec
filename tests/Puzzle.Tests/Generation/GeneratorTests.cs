/*
 * Checks that generated puzzles meet the quality rules, that the same seed gives the same result,
 * and that a batch has no repeats and is sorted by difficulty. Single puzzles come from Generator,
 * and batches from BatchGenerator. The symmetry key that the batch test relies on to tell puzzles
 * apart is tested by itself at the end.
 */
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Generation;

public class GeneratorTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void GeneratedPuzzlesMeetEveryQualityRule(int size)
    {
        for (var seed = 0UL; seed < 6; seed++)
        {
            var puzzle = Generator.Generate(GeneratorOptions.ForSize(size), seed);
            // The check also hands back the solver's result, so the verdict below is about the
            // same board without solving it again.
            Assert.Empty(QualityCheck.BoardFaults(puzzle.Board, ColorRange.ForSize(size), out var result));
            Assert.Equal(Verdict.Unique, result.Verdict);
        }
    }

    [Fact]
    public void SameSeedMakesTheSamePuzzle()
    {
        var options = GeneratorOptions.ForSize(7);
        Assert.Equal(Generator.Generate(options, 77).Board.Pairs, Generator.Generate(options, 77).Board.Pairs);
        Assert.NotEqual(Generator.Generate(options, 77).Board.Pairs, Generator.Generate(options, 78).Board.Pairs);
    }

    [Fact]
    public void BatchIsTheSameOnOneThreadAndOnMany()
    {
        var colors = ShippedColors.Table;
        var options = GeneratorOptions.ForSize(5);
        var one = BatchGenerator.Generate(options, 30, 5, threads: 1);
        var many = BatchGenerator.Generate(options, 30, 5, threads: 6);
        // Encoded images are compared position by position, so a thread count that changed only
        // the order of the puzzles would fail too.
        Assert.Equal(one.Select(l => MapImage.Encode(l.Puzzle.Board, colors)), many.Select(l => MapImage.Encode(l.Puzzle.Board, colors)));
    }

    [Fact]
    public void BatchHoldsNoTwoPuzzlesThatAreTurnsOrFlipsOfEachOtherAndClimbsInDifficulty()
    {
        var levels = BatchGenerator.Generate(GeneratorOptions.ForSize(4), 30, 11);
        Assert.Equal(30, levels.Select(l => Symmetry.CanonicalKey(l.Puzzle.Board)).Distinct().Count());
        // The list must equal its own sorted copy, so difficulty may stay level between neighbours
        // but never drop.
        Assert.Equal(levels.Select(l => l.Metrics.Difficulty).Order(), levels.Select(l => l.Metrics.Difficulty));
    }

    [Fact]
    public void TurnedFlippedAndRecolouredBoardsShareTheirKey()
    {
        var board = Boards.Parse("a..b", "....", "c..c", "b..a");
        var mirrored = board.Mirrored();
        // A quarter turn to the left: the right column of the board, read downwards as b, empty,
        // c, a, becomes the top row.
        var turned = Boards.Parse("b.ca", "....", "....", "a.cb");
        // Reverses the twelve table colours, so 0 becomes 11 and 11 becomes 0. The pairs stay
        // distinct and keep their cells.
        var recoloured = new Board(4, board.Pairs.Select(p => p with { Color = (PathType)(11 - (int)p.Color) }).ToList());
        var key = Symmetry.CanonicalKey(board);
        Assert.Equal(key, Symmetry.CanonicalKey(mirrored));
        Assert.Equal(key, Symmetry.CanonicalKey(turned));
        Assert.Equal(key, Symmetry.CanonicalKey(recoloured));
        // One end of c has moved by a single cell, which shows that the key still tells different
        // layouts apart.
        Assert.NotEqual(key, Symmetry.CanonicalKey(Boards.Parse("a..b", "....", "c.c.", "b..a")));
    }
}
