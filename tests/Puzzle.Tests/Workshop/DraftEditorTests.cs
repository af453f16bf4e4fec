/*
 * Drives DraftEditor through single edits and through its history, comparing boards as text. Each
 * row of Edits gives an edit, whether it should change the board and the text expected afterwards;
 * the theory applies it to one fixed start board, then undoes and redoes it. Drawn writes the top
 * row first while tile 0 is the bottom-left corner, so on a 4x4 board tile 15 is the last letter
 * of the first group.
 */
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class DraftEditorTests
{
    /// <summary>The board drawn as text after each edit: a letter per colour, "." for empty; top row first.</summary>
    private static string Drawn(Draft draft) =>
        string.Join("/", Enumerable.Range(0, draft.Size).Reverse().Select(row =>
            new string(Enumerable.Range(0, draft.Size).Select(col => draft.ColorAt(row * draft.Size + col) is { } c ? (char)('A' + (int)c) : '.').ToArray())));

    /// <summary>
    /// Tiles count row by row from the bottom-left: Move(5, 6) shifts Yellow one column right, so
    /// .B.. becomes ..B. in the third group.
    /// </summary>
    public static TheoryData<string, Func<DraftEditor, bool>, bool, string> Edits() => new()
    {
        // The start board: Blue at 0 and 15, Yellow waiting for its second node at 5.
        { "the second node takes the waiting colour", e => e.Place(3), true, "...A/..../.B../A..B" },
        { "a taken tile takes no node", e => e.Place(15), false, "...A/..../.B../A..." },
        { "a node moves and keeps its colour", e => e.Move(5, 6), true, "...A/..../..B./A..." },
        { "a node cannot move onto another", e => e.Move(5, 15), false, "...A/..../.B../A..." },
        { "an empty tile has nothing to move", e => e.Move(6, 7), false, "...A/..../.B../A..." },
        { "a node is removed", e => e.Remove(0), true, "...A/..../.B../...." },
        { "an empty tile has nothing to remove", e => e.Remove(1), false, "...A/..../.B../A..." },
        { "clear leaves an empty board of the same size", e => e.Clear(), true, "..../..../..../...." },
        { "another size starts an empty board", e => e.Resize(5), true, "...../...../...../...../....." },
        { "a size that is not made here is refused", e => e.Resize(15), false, "...A/..../.B../A..." },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditChangesTheBoardAndUndoAndRedoWalkIt(string what, Func<DraftEditor, bool> edit, bool changes, string after)
    {
        var start = Drafts.Parse("...A", "....", ".B..", "A...");
        var editor = new DraftEditor(start);
        Assert.True(edit(editor) == changes, what);
        Assert.Equal(after, Drawn(editor.Current));
        // A refused edit must leave no history step, so Undo and Redo return false exactly where
        // the edit did.
        Assert.Equal(changes, editor.Undo());
        Assert.Equal(Drawn(start), Drawn(editor.Current));
        Assert.Equal(changes, editor.Redo());
        Assert.Equal(after, Drawn(editor.Current));
    }

    [Fact]
    public void ANewEditAfterAnUndoDropsWhatCouldBeRedone()
    {
        var editor = new DraftEditor(new Draft(4));
        editor.Place(0);
        editor.Place(5);
        editor.Undo();
        // Tile 0 still holds a lone node, so this one takes its colour; the undone node at 5 must
        // not come back through Redo.
        editor.Place(10);
        Assert.False(editor.Redo());
        Assert.Equal("..../..A./..../A...", Drawn(editor.Current));
        Assert.True(editor.Undo());
        Assert.True(editor.Undo());
        Assert.False(editor.CanUndo);
        Assert.True(editor.Current.IsEmpty);
    }
}
