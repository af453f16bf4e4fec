using System.Globalization;
using System.Text;
using Linkline.Puzzle.Paths;

namespace Linkline.Puzzle.Tests.Paths;

/// <summary>
/// A path model on a board drawn as text, top row first: a letter is a node (B Blue, Y Yellow, G Green, R Red,
/// O Orange, C Cyan), '.' a plain tile; played by short scripts of drags.
/// </summary>
internal sealed class TextBoard
{
    private TextBoard(PathModel model, RecordedEvents events)
    {
        Model = model;
        Events = events;
    }

    /// <summary>Blue joins across the middle row; Red runs down the middle column, so a Red path cuts through Blue.</summary>
    public static readonly string[] Cross = TextBoards.Cross;

    public PathModel Model { get; }

    public RecordedEvents Events { get; }

    public static TextBoard Parse(params string[] rowsTopFirst)
    {
        var size = rowsTopFirst.Length;
        var nodes = new PathType?[size * size];
        for (var i = 0; i < size; i++)
        {
            if (rowsTopFirst[i].Length != size)
            {
                throw new ArgumentException("rows must make a square");
            }
            for (var column = 0; column < size; column++)
            {
                var letter = rowsTopFirst[i][column];
                nodes[(size - 1 - i) * size + column] = letter == '.' ? null : ColorOf(letter);
            }
        }
        var events = new RecordedEvents();
        return new TextBoard(new PathModel(size, nodes) { Events = events }, events);
    }

    public static PathType ColorOf(char letter) => TextBoards.ColorOf(letter);

    public static char LetterOf(PathType color) => color.ToString()[0];

    /// <summary>The cell named like a tile, "column x row", e.g. "2x0".</summary>
    public int Cell(string name)
    {
        var parts = name.Split('x');
        return Model.CellAt(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Plays drags separated by '|': each is cells a finger presses, then drags over one per frame, then lifts; a
    /// drag ending in "hold" keeps the finger down. "-" is a frame off the board.
    /// </summary>
    public TextBoard Play(string script)
    {
        foreach (var drag in script.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var steps = drag.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var hold = steps[^1] == "hold";
            var cells = hold ? steps[..^1] : steps;
            if (cells.Length > 0)
            {
                Model.Press(CellOrNone(cells[0]));
            }
            foreach (var step in cells.Skip(1))
            {
                Model.Drag(CellOrNone(step));
            }
            if (!hold)
            {
                Model.Lift();
            }
        }
        return this;
    }

    /// <summary>
    /// The colour every tile carries, top row first: the node's letter, a plain tile's colour in lower case, '.' on
    /// an empty tile.
    /// </summary>
    public string[] Picture()
    {
        var size = Model.Size;
        var rows = new string[size];
        for (var i = 0; i < size; i++)
        {
            var row = new StringBuilder();
            for (var column = 0; column < size; column++)
            {
                var tile = Model.Cell(Model.CellAt(column, size - 1 - i));
                var letter = tile.Color is { } c ? LetterOf(c) : '.';
                row.Append(tile.IsNode ? letter : char.ToLowerInvariant(letter));
            }
            rows[i] = row.ToString();
        }
        return rows;
    }

    /// <summary>The stored path of a colour as tile names.</summary>
    public string PathText(char color) =>
        string.Join(" ", Model.PathOf(ColorOf(color)).Select(Name));

    /// <summary>The marks a tile lists, in the order shown, and whether the visible ones are the same.</summary>
    public MarkList Marks(string cell)
    {
        var tile = Model.Cell(Cell(cell));
        return tile.Marks;
    }

    /// <summary>The sides shown on a tile, in Left, Right, Up, Down order.</summary>
    public MarkSide[] Shown(string cell)
    {
        var tile = Model.Cell(Cell(cell));
        return Enum.GetValues<MarkSide>().Where(tile.Shows).ToArray();
    }

    public string Name(int cell) => Model.Column(cell) + "x" + Model.Row(cell);

    public bool Complete(char color) => Model.IsComplete(ColorOf(color));

    private int? CellOrNone(string step) => step == "-" ? null : Cell(step);
}
