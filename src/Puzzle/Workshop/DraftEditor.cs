namespace Linkline.Puzzle.Workshop;

/// <summary>
/// The edits a player makes to a board in the workshop, with undo and redo. Each edit that changes the
/// board is one step back; an edit that would change nothing (a node on a taken tile, a move onto a
/// node) is no step at all, so undo never seems to do nothing.
/// </summary>
public sealed class DraftEditor(Draft start)
{
    private readonly Stack<Draft> _undo = new();
    private readonly Stack<Draft> _redo = new();

    public Draft Current { get; private set; } = start;

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>Places a node of the next colour (see <see cref="Draft.NextColor"/>) on an empty tile.</summary>
    public bool Place(int cell) =>
        Inside(cell) && Current.ColorAt(cell) is null && Current.NextColor() is { } color && Apply(Current.With(cell, color));

    /// <summary>Moves a node to an empty tile, keeping its colour.</summary>
    public bool Move(int from, int to) =>
        Inside(to) && Current.ColorAt(from) is { } color && Current.ColorAt(to) is null && Apply(Current.Without(from).With(to, color));

    public bool Remove(int cell) => Current.ColorAt(cell) is not null && Apply(Current.Without(cell));

    public bool Clear() => !Current.IsEmpty && Apply(new Draft(Current.Size));

    /// <summary>A new, empty board of another size; undo brings the old one back.</summary>
    public bool Resize(int size) =>
        size is >= Draft.MinSize and <= Draft.MaxSize && (size != Current.Size || !Current.IsEmpty) && Apply(new Draft(size));

    /// <summary>Puts a whole board in place of this one, as opening, pasting or filling does.</summary>
    public bool Replace(Draft draft) => Apply(draft);

    public bool Undo() => Step(_undo, _redo);

    public bool Redo() => Step(_redo, _undo);

    private bool Inside(int cell) => cell >= 0 && cell < Current.CellCount;

    private bool Apply(Draft next)
    {
        _undo.Push(Current);
        _redo.Clear();
        Current = next;
        return true;
    }

    private bool Step(Stack<Draft> from, Stack<Draft> to)
    {
        if (!from.TryPop(out var draft))
        {
            return false;
        }
        to.Push(Current);
        Current = draft;
        return true;
    }
}
