/*
 * Runs the save, copy, paste, open, rename and delete actions between the workshop screen, the
 * shelf of saved boards and the clipboard. Each of these goes through Try, which turns an expected
 * failure into a message on the list if it is open, or else in the details line. ShowPage is the
 * one place that draws the list: it rebuilds the rows from the shelf's names and sets Page and
 * _pages, which the wheel handling in Update then relies on. Renaming and deleting therefore end
 * by calling it again.
 */
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Workshop;

/// <summary>
/// Keeping and sharing the workshop's boards: save under the next free name "Board N", the list of saved boards to
/// open, rename or delete, and the board's code copied to and pasted from the clipboard. Every refusal is shown as it reads.
/// </summary>
public sealed class WorkshopKeeping : Behaviour
{
    public const string NamePrefix = "Board ";

    public WorkshopView.Parts? View { get; set; }
    public WorkshopScreen? Screen { get; set; }
    public WorkshopShelf? Shelf { get; set; }

    private readonly List<SceneObject> _rows = [];
    /// <summary>
    /// Page count as of the last ShowPage, kept so that Update can test a wheel turn without asking
    /// the shelf for its names every frame.
    /// </summary>
    private int _pages = 1;

    public void Save()
    {
        if (Screen is null)
        {
            return;
        }
        Try(() =>
        {
            var shelf = Shelf ?? throw new WorkshopException("Boards cannot be saved here: the game has no data folder.");
            // Takes the lowest free number, so gaps are filled: with "Board 1" and "Board 3" on
            // the shelf, the next save is "Board 2". The sequence is lazy and stops at the first
            // free name.
            var name = Enumerable.Range(1, int.MaxValue).Select(n => NamePrefix + n).First(n => !shelf.Contains(n));
            shelf.Save(name, Screen.Current);
            Tell(LogTexts.WorkshopSavedPrefix + name, $"saved as \"{name}\"");
        });
    }

    public void CopyCode()
    {
        if (Screen is null)
        {
            return;
        }
        Try(() =>
        {
            var code = WorkshopCode.Copy(Screen.Current);
            World.Clipboard.Text = code;
            Tell(LogTexts.WorkshopCodeCopiedPrefix + code, $"code copied: {code}");
        });
    }

    public void PasteCode()
    {
        if (Screen is null)
        {
            return;
        }
        Try(() =>
        {
            // The code is opened before the screen is touched, so a refused code leaves the
            // current board as it was.
            var draft = WorkshopCode.Open(World.Clipboard.Text);
            Screen.Show(draft);
            Log.Info(LogTexts.WorkshopCodeOpened);
        });
    }

    /// <summary>Opens the list of saved boards on its first page.</summary>
    public void OpenList() => ShowPage(0);

    /// <summary>Shows page <paramref name="page"/> of the saved boards (kept within the pages there are).</summary>
    public void ShowPage(int page)
    {
        if (View is null)
        {
            return;
        }
        // The old rows must go first, or the new ones would be laid over them with handlers for
        // names that may no longer exist.
        foreach (var row in _rows)
        {
            World.Destroy(row);
        }
        _rows.Clear();
        var names = Shelf?.Names() ?? [];
        // Rounds up, so a partly filled last page counts: at 8 rows a page, 9 names would give 2
        // pages. An empty shelf still gives 1, which keeps the upper bound of the clamp below from
        // falling under 0.
        var pages = _pages = Math.Max(1, (names.Count + WorkshopView.ListRows - 1) / WorkshopView.ListRows);
        Page = Math.Clamp(page, 0, pages - 1);
        var first = Page * WorkshopView.ListRows;
        for (var i = 0; i < Math.Min(names.Count - first, WorkshopView.ListRows); i++)
        {
            // A fresh local for each row, so each handler keeps the name its row was drawn with.
            var name = names[first + i];
            var (open, rename, delete) = WorkshopView.ListRow(View.ListRows, i, name);
            open.OnClick.AddListener(() => OpenBoard(name));
            rename.OnClick.AddListener(() => RenameBoard(name));
            delete.OnClick.AddListener(() => DeleteBoard(name));
            _rows.AddRange([open.SceneObject, rename.SceneObject, delete.SceneObject]);
        }
        View.ListMessage.Text = names.Count == 0 ? "No boards saved yet." : "";
        View.PageLabel.Text = pages > 1 ? $"page {Page + 1} of {pages}" : "";
        View.PagePrevious.SceneObject.SetActive(Page > 0);
        View.PageNext.SceneObject.SetActive(Page < pages - 1);
        View.List.SetActive(true);
        Log.Info($"{LogTexts.WorkshopListPrefix}{names.Count}{(pages > 1 ? $", page {Page + 1} of {pages}" : "")}");
    }

    /// <summary>The page of the list shown, from 0.</summary>
    public int Page { get; private set; }

    protected override void Update()
    {
        // The wheel turns the list's pages: down for the next, up for the one before.
        if (ListOpen && World.Input.WheelDelta is var wheel and not 0f && Page + (wheel < 0f ? 1 : -1) is var next && next >= 0 && next < _pages)
        {
            // Reached only when the target page exists, so turning the wheel at either end doesn't
            // rebuild the list or log it again. A frame moves one page at most, however large the
            // wheel's delta.
            ShowPage(next);
        }
    }

    public void CloseList() => View?.List.SetActive(false);

    public bool ListOpen => View?.List.ActiveSelf ?? false;

    private void OpenBoard(string name) => Try(() =>
    {
        // Opens the board before closing the list: if that fails, the list is still open and Try
        // shows the reason there.
        var draft = Shelf!.Open(name);
        CloseList();
        Screen?.Show(draft);
        Log.Info(LogTexts.WorkshopBoardOpenedPrefix + name);
    });

    private void RenameBoard(string name) => Try(() =>
    {
        var newName = View!.NewName.Text.Trim();
        Shelf!.Rename(name, newName);
        Log.Info($"{LogTexts.WorkshopBoardRenamedPrefix}{name} -> {newName}");
        // Cleared only after the shelf has accepted the name, so a refused one stays in the field
        // to be corrected.
        View.NewName.Text = "";
        ShowPage(Page);
    });

    private void DeleteBoard(string name) => Try(() =>
    {
        Shelf!.Delete(name);
        Log.Info(LogTexts.WorkshopBoardDeletedPrefix + name);
        // Deleting the sole board on the last page leaves Page one past the end; ShowPage clamps
        // it back to the new last page.
        ShowPage(Page);
    });

    private void Tell(string line, string shown)
    {
        Log.Info(line);
        if (View is not null)
        {
            View.Details.Text = shown;
        }
    }

    /// <summary>
    /// Runs the action at once and handles just the workshop's own refusals and file errors; any
    /// other exception passes through to the caller. Steps after the one that threw are skipped,
    /// which is why the actions report success last.
    /// </summary>
    private void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is WorkshopException or IOException or UnauthorizedAccessException)
        {
            Log.Info(LogTexts.WorkshopRefusedPrefix + e.Message);
            if (View is not null)
            {
                (ListOpen ? View.ListMessage : View.Details).Text = e.Message;
            }
        }
    }
}
