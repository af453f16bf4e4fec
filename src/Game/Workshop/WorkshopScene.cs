/*
 * Assembles the workshop once: it builds the view, puts the screen and keeping components on the
 * view's root, and connects every control to one of them. Editing, undo, sizing and test play go
 * to the screen, while saving, the list and the clipboard go to keeping. The two components refer
 * to each other, so the order of construction matters. The returned Parts give the caller access
 * to all of it.
 */
using System.Numerics;
using Linkline.Game.Board.Building;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Workshop;

/// <summary>Puts the workshop into the game scene: its screen, and the control on the home page that opens it.</summary>
public static class WorkshopScene
{
    /// <summary>Beside the play control, in the room between it and the screen's edge.</summary>
    private static readonly Vector2 OpenerSize = new(190f, 130f);
    private static readonly Vector2 OpenerPosition = new(425f, MenuShellView.PlayHeight - 85f);

    public sealed record Parts(WorkshopView.Parts View, WorkshopScreen Screen, WorkshopKeeping Keeping, UIButton Opener);

    public static Parts Build(World world, Transform homePage, BoardContent board, WorkshopShelf? shelf)
    {
        var view = WorkshopView.Build(world);
        var screen = view.Root.AddComponent<WorkshopScreen>(s =>
        {
            s.View = view;
            // Types within the board's colour table use its paint, and those past its end fall
            // back to the extra colours. With 10 mappings, types 0 to 9 come from the table and
            // type 10 onwards from ExtraColors; without the test they would index outside the
            // array.
            s.Paint = type => (int)type < board.ColorMappings.Length
                ? board.ColorMappings[(int)type].PaintColor
                : BoardContent.ToColor(ExtraColors.Of(type).Display);
        });
        var keeping = view.Root.AddComponent<WorkshopKeeping>(k =>
        {
            k.View = view;
            k.Screen = screen;
            // May be null when there is nowhere to store boards: saving then shows a refusal and
            // the list comes up empty, while copying and pasting codes don't use the shelf.
            k.Shelf = shelf;
        });
        // Closes the circle: keeping needs the screen when it is configured, so the screen can get
        // its reference back only once both exist.
        screen.Keeping = keeping;
        view.Save.OnClick.AddListener(keeping.Save);
        view.Boards.OnClick.AddListener(keeping.OpenList);
        view.CopyCode.OnClick.AddListener(keeping.CopyCode);
        view.PasteCode.OnClick.AddListener(keeping.PasteCode);
        view.ListClose.OnClick.AddListener(keeping.CloseList);
        // Page is read at the press, not at wiring time, and ShowPage clamps the result, so
        // stepping past either end is harmless.
        view.PagePrevious.OnClick.AddListener(() => keeping.ShowPage(keeping.Page - 1));
        view.PageNext.OnClick.AddListener(() => keeping.ShowPage(keeping.Page + 1));
        view.Close.OnClick.AddListener(screen.Close);
        view.Undo.OnClick.AddListener(screen.Undo);
        view.Redo.OnClick.AddListener(screen.Redo);
        view.Clear.OnClick.AddListener(screen.Clear);
        view.Fill.OnClick.AddListener(screen.FillForMe);
        view.Play.OnClick.AddListener(screen.PlayTest);
        view.Smaller.OnClick.AddListener(() => screen.Resize(-1));
        view.Larger.OnClick.AddListener(() => screen.Resize(1));
        // Stands on the home page rather than under the view's root, so it doesn't depend on
        // whether the workshop is showing.
        var opener = UIFactory.Button(homePage, "Workshop Button", UIAnchor.Bottom, OpenerPosition, OpenerSize, UiTheme.Control, "Workshop",
            UiTheme.SmallSize, screen.Open, UIShape.Pill);
        return new Parts(view, screen, keeping, opener);
    }
}
