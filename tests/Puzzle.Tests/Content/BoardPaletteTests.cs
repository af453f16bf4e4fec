/*
 * Checks the colours a board is painted in, against the shipped colour table. One test measures
 * how far the wide palette's display colours lie from each other and from the board's base colour;
 * the others check which palette a colour count selects, how the colour lists fit together, and
 * that a board with as many colours as the palette allows survives a round trip through a map
 * image.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Tests.Content;

public class BoardPaletteTests
{
    private static readonly ColorTable Shipped = ShippedColors.Table;

    [Fact]
    public void AnyTwoColoursOfALargeBoardAreAtLeast20ApartAndStandOutFromTheBoard()
    {
        var named = BoardPalette.Wide.Select(t => (Name: t.ToString(), Lab: CieLab.FromSrgb(Shipped[t].Display))).ToList();
        // Starting j at i + 1 compares each pair once and no colour with itself. Sorting puts the
        // smallest distance first, so one assertion covers all pairs and its message names the
        // worst.
        var closest = (from i in Enumerable.Range(0, named.Count)
                       from j in Enumerable.Range(i + 1, named.Count - i - 1)
                       let d = named[i].Lab.DeltaE2000(named[j].Lab)
                       orderby d
                       select (d, a: named[i].Name, b: named[j].Name)).First();
        Assert.True(closest.d >= 20, $"{closest.a} and {closest.b} are only ΔE00 {closest.d:F1} apart");
        var board = CieLab.FromSrgb(Shipped.BoardBase);
        Assert.All(named, c => Assert.True(c.Lab.DeltaE2000(board) >= 25, $"{c.Name} is only ΔE00 {c.Lab.DeltaE2000(board):F1} from the board"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(21)]
    public void ABoardTakesTheTablesColoursUpToTwelveAndTheWidePaletteBeyond(int colors)
    {
        var palette = BoardPalette.For(colors);
        Assert.Equal(colors, palette.Distinct().Count());
        // Order counts as well as content: 12 colours still come from PathTypes.All, while 13
        // takes all its colours from the start of Wide.
        Assert.Equal(colors <= PathTypes.Count ? PathTypes.All.Take(colors) : BoardPalette.Wide.Take(colors), palette);
    }

    [Fact]
    public void EveryColourABoardMayCarryHasANameAndTheWidePaletteFitsInThem()
    {
        Assert.Equal(Board.MaxColors, Enum.GetValues<PathType>().Length);
        Assert.Equal(Board.MaxColors, PathTypes.Count + PathTypes.Extra.Count);
        Assert.True(BoardPalette.MaxColors <= Board.MaxColors);
    }

    [Fact]
    public void ExtraColoursHaveKeysOfTheirOwnSoLargeBoardsMakeMapImagesThatReadBack()
    {
        var keys = PathTypes.All.Concat(PathTypes.Extra).Select(t => Shipped[t].Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(PathTypes.Extra, t => Assert.Equal(t, Shipped.TypeOfKey(Shipped[t].Key)));
        // One colour per column pair of a 14x14 board, far more than the table holds.
        var pairs = Enumerable.Range(0, BoardPalette.MaxColors).Select(i => new NodePair((PathType)i, i, i + 2 * 14)).ToList();
        // Pair i joins cell i to the cell two rows below it, so pair 0 joins cells 0 and 28.
        // Repaint may change the colours, so the comparison uses its result, sorted because
        // decoding lists pairs by colour.
        var board = BoardPalette.Repaint(new Board(14, pairs));
        var back = MapImage.Decode(MapImage.Encode(board, Shipped), Shipped, "large.png");
        Assert.Equal(board.Pairs.OrderBy(p => p.Color), back.Pairs);
    }
}
