/*
 * Lays out the workshop's interface and hands back references to it, attaching no click handlers
 * of its own. Build makes the fixed controls once and returns them as Parts, with the panel and
 * the saved boards' list hidden. Tile and ListRow make the pieces whose number varies, so they are
 * called later, with the Board and ListRows transforms from Parts as parents. WorkshopScreen calls
 * Tile for each cell when the board's size changes, then sets the colours and node visibility
 * itself. The class holds no state, so a second Build makes a second canvas.
 */
using System.Numerics;
using Linkline.Game.Menus;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Workshop;

/// <summary>
/// The workshop's screen over the menu: the board being made in the middle, its size and the play-test above it,
/// the verdict under it, and rows of controls for undo, redo, clear and fill, keeping and sharing; a close control
/// goes back home.
/// </summary>
public static class WorkshopView
{
    /// <summary>Over the header and the development panel; under the settings and the paused card.</summary>
    public const int SortOrder = 52;
    /// <summary>
    /// Side of the square the tiles share, whatever the board's size: 5x5 gives tiles of 192, 8x8
    /// gives 120. With the frame's rim it spans y from -452 to 532, between the verdict's top at
    /// -465 and the size row's bottom at 580, so a larger value needs those moved too.
    /// </summary>
    public const float BoardSide = 960f;

    /// <summary>
    /// Panel is what opening and closing switches, and its active flag is what WorkshopScreen reads
    /// as "open"; Root is its parent and stays active. Board starts without children and is filled
    /// with tiles by WorkshopScreen.
    /// </summary>
    public sealed record Parts(
        SceneObject Root,
        SceneObject Panel,
        Transform Board,
        UIText SizeLabel,
        UIButton Play,
        UIText Played,
        UIText Verdict,
        UIText Details,
        UIButton Smaller,
        UIButton Larger,
        UIButton Undo,
        UIButton Redo,
        UIButton Clear,
        UIButton Fill,
        UIButton Save,
        UIButton Boards,
        UIButton CopyCode,
        UIButton PasteCode,
        SceneObject List,
        Transform ListRows,
        UIInputField NewName,
        UIText ListMessage,
        UIButton PagePrevious,
        UIButton PageNext,
        UIText PageLabel,
        UIButton ListClose,
        UIButton Close);

    /// <summary>
    /// Positions are offsets from the named anchor with y growing upward, so negative values lie
    /// below the centre.
    /// </summary>
    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Workshop Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Workshop");
        var panel = UIFactory.Panel(root.Transform, "Workshop Panel");
        UIFactory.Fill(panel.Transform, "Backdrop", UiTheme.BackgroundBottom);
        UIFactory.Label(panel.Transform, "Title", "WORKSHOP", UiTheme.TitleSize * 0.8f, UIAnchor.Top, new Vector2(0f, -90f), new Vector2(700f, 110f),
            UiTheme.Text, bold: true).RaycastTarget = false;
        var close = UIFactory.Button(panel.Transform, "Close Button", UIAnchor.TopRight, new Vector2(-40f, -50f), UiTheme.IconButton, UiTheme.Control,
            shape: UIShape.Circle);
        MenuIcons.Cross(close.Transform, Vector2.Zero, 64f, UiTheme.Text);

        // The size on the left above the board, the play-test on the right, and how the last play-test went over them.
        var smaller = Control(panel.Transform, "Smaller Button", "-", new Vector2(-400f, 640f), new Vector2(140f, 120f));
        // The text is a first value: WorkshopScreen rewrites it from the draft's size whenever it
        // shows the board.
        var sizeLabel = UIFactory.Label(panel.Transform, "Size", "5x5", UiTheme.HeadingSize, UIAnchor.Center, new Vector2(-220f, 640f), new Vector2(200f, 110f),
            UiTheme.Text, bold: true);
        sizeLabel.RaycastTarget = false;
        var larger = Control(panel.Transform, "Larger Button", "+", new Vector2(-40f, 640f), new Vector2(140f, 120f));
        // Made pressable here, but WorkshopScreen switches it off on every change to the board and
        // on again when a good verdict arrives.
        var play = UIFactory.Button(panel.Transform, "Workshop Play Button", UIAnchor.Center, new Vector2(330f, 640f), new Vector2(300f, 120f), UiTheme.Success,
            "Play it", UiTheme.SmallSize, shape: UIShape.Pill);
        var played = UIFactory.Label(panel.Transform, "Played", "", UiTheme.SmallSize, UIAnchor.Center, new Vector2(0f, 752f), new Vector2(1000f, 56f),
            UiTheme.TextSecondary);
        played.RaycastTarget = false;

        // The frame is a sibling made before the board and 24 larger, which leaves a rim of 12 on
        // each side. It stays out of the board's own element, which holds the tiles.
        var frame = UIFactory.Image(panel.Transform, "Board Frame", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(BoardSide + 24f, BoardSide + 24f),
            UiTheme.Panel, UIShape.Rounded);
        frame.CornerRadius = 24f;
        frame.RaycastTarget = false;
        var board = UIFactory.Element(panel.Transform, "Board", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(BoardSide, BoardSide));

        var verdict = UIFactory.Label(panel.Transform, "Verdict", "", UiTheme.HeadingSize, UIAnchor.Center, new Vector2(0f, -505f), new Vector2(1000f, 80f),
            UiTheme.Text, bold: true);
        verdict.RaycastTarget = false;
        // Room for three lines: a refused code or file says why in a sentence or two.
        var details = UIFactory.Label(panel.Transform, "Details", "", UiTheme.SmallSize, UIAnchor.Center, new Vector2(0f, -622f), new Vector2(1000f, 144f),
            UiTheme.TextSecondary);
        // The verdict's details arrive joined into one string, and fill messages use this label as
        // well, so the text can be wider than 1000.
        details.Overflow = TextOverflow.Wrap;
        details.RaycastTarget = false;

        // Two rows of four: centres 260 apart with a width of 230 leave gaps of 30, and rows 130
        // apart with a height of 120 leave gaps of 10.
        var undo = Control(panel.Transform, "Undo Button", "Undo", new Vector2(-390f, -760f), new Vector2(230f, 120f));
        var redo = Control(panel.Transform, "Redo Button", "Redo", new Vector2(-130f, -760f), new Vector2(230f, 120f));
        var clear = Control(panel.Transform, "Clear Button", "Clear", new Vector2(130f, -760f), new Vector2(230f, 120f));
        var fill = Control(panel.Transform, "Fill Button", "Fill for me", new Vector2(390f, -760f), new Vector2(230f, 120f));
        var save = Control(panel.Transform, "Workshop Save Button", "Save", new Vector2(-390f, -890f), new Vector2(230f, 120f));
        var boards = Control(panel.Transform, "Workshop Boards Button", "Boards", new Vector2(-130f, -890f), new Vector2(230f, 120f));
        var copyCode = Control(panel.Transform, "Workshop Copy Code Button", "Copy code", new Vector2(130f, -890f), new Vector2(230f, 120f));
        var pasteCode = Control(panel.Transform, "Workshop Paste Code Button", "Paste code", new Vector2(390f, -890f), new Vector2(230f, 120f));

        // Made after the panel's other controls and as a child of the panel, so it lies over them
        // and belongs to the same open or closed screen.
        var list = UIFactory.Panel(panel.Transform, "Boards List");
        // Stretched over the whole list panel and made before the card, so a press beside the card
        // lands on this button and not on the workshop's controls behind it.
        UIFactory.Button(list.Transform, "Boards Dim", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Dim, shape: UIShape.Rect);
        var listCard = UIFactory.Image(list.Transform, "Boards Card", UIAnchor.Center, Vector2.Zero, new Vector2(900f, 1400f), UiTheme.PanelRaised,
            UIShape.Rounded);
        listCard.CornerRadius = 48f;
        UIFactory.Label(listCard.Transform, "Boards Title", "SAVED BOARDS", UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -90f),
            new Vector2(700f, 90f), UiTheme.Text, bold: true).RaycastTarget = false;
        var listClose = UIFactory.Button(listCard.Transform, "Boards Close Button", UIAnchor.TopRight, new Vector2(-30f, -30f), UiTheme.IconButton,
            UiTheme.Control, shape: UIShape.Circle);
        MenuIcons.Cross(listClose.Transform, Vector2.Zero, 64f, UiTheme.Text);
        var rows = UIFactory.Element(listCard.Transform, "Boards Rows", UIAnchor.Center, new Vector2(0f, -60f), new Vector2(820f, 1160f));
        var newName = UIFactory.InputField(listCard.Transform, "Workshop New Name", UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(820f, 100f),
            UiTheme.Panel, "a new name, then Rename on its row", UiTheme.SmallSize);
        // Typing stops at the shelf's own limit for a name.
        newName.CharacterLimit = WorkshopShelf.MaxNameLength;
        var listMessage = UIFactory.Label(listCard.Transform, "Boards Message", "", UiTheme.SmallSize, UIAnchor.Bottom, new Vector2(0f, 60f),
            new Vector2(820f, 60f), UiTheme.TextSecondary);
        listMessage.RaycastTarget = false;
        // Under the rows: the other pages of a long list.
        var pagePrevious = Control(listCard.Transform, "Boards Previous Button", "Previous", new Vector2(-300f, -330f), new Vector2(220f, 120f));
        var pageLabel = UIFactory.Label(listCard.Transform, "Boards Page", "", UiTheme.SmallSize, UIAnchor.Center, new Vector2(0f, -330f),
            new Vector2(340f, 80f), UiTheme.TextSecondary);
        pageLabel.RaycastTarget = false;
        var pageNext = Control(listCard.Transform, "Boards Next Button", "Next", new Vector2(300f, -330f), new Vector2(220f, 120f));
        list.SceneObject.SetActive(false);
        // Must end hidden: WorkshopScreen.Open returns at once when the panel is already active,
        // and would then never start the verdict worker or build the tiles.
        panel.SceneObject.SetActive(false);
        // The arguments are positional and many share the type UIButton, so two swapped ones still
        // compile and connect the wrong control; keep this order equal to the record's.
        return new Parts(root.SceneObject, panel.SceneObject, board.Transform, sizeLabel, play, played, verdict, details, smaller, larger, undo, redo,
            clear, fill, save, boards, copyCode, pasteCode, list.SceneObject, rows.Transform, newName, listMessage, pagePrevious, pageNext, pageLabel, listClose, close);
    }

    /// <summary>
    /// The common look of the workshop's plain labelled buttons, placed from the centre of the
    /// parent.
    /// </summary>
    private static UIButton Control(Transform parent, string name, string label, Vector2 position, Vector2 size) =>
        UIFactory.Button(parent, name, UIAnchor.Center, position, size, UiTheme.Control, label, UiTheme.SmallSize);

    /// <summary>Saved boards shown on one page of the list.</summary>
    public const int ListRows = 6;

    /// <summary>Row <paramref name="index"/> of the saved boards' list: the name, which opens it, then rename and delete controls.</summary>
    public static (UIButton Open, UIButton Rename, UIButton Delete) ListRow(Transform rows, int index, string name)
    {
        // Rows run down from the top of the 1160-high area, 580 above its centre: index 0 is at
        // 510, index 5 at -130. A step of 128 leaves 8 between rows of 120. A seventh row, at
        // -258, would run into the page controls.
        var y = 580f - 70f - index * 128f;
        var open = UIFactory.Button(rows, $"Board Row {index}", UIAnchor.Center, new Vector2(-180f, y), new Vector2(450f, 120f), UiTheme.Control, name,
            UiTheme.SmallSize);
        var rename = UIFactory.Button(rows, $"Board Rename {index}", UIAnchor.Center, new Vector2(140f, y), new Vector2(170f, 120f), UiTheme.Panel,
            "Rename", UiTheme.SmallSize);
        var delete = UIFactory.Button(rows, $"Board Delete {index}", UIAnchor.Center, new Vector2(320f, y), new Vector2(170f, 120f), UiTheme.Panel,
            "Delete", UiTheme.SmallSize);
        return (open, rename, delete);
    }

    /// <summary>One tile of the board being made: a square button, its node a disc on it.</summary>
    public static (UIButton Tile, UIImage Node) Tile(Transform board, int column, int row, int size)
    {
        // The caller keeps size at one or more; WorkshopScreen's resizing clamps it to the draft's
        // limits.
        var side = BoardSide / size;
        // Centre of the tile measured from the board's centre: at size 5, column 0 gives 0.5 * 192
        // - 480 = -384 and column 4 gives 384. Row 0 is the bottom row, since y grows upward.
        var position = new Vector2((column + 0.5f) * side - BoardSide * 0.5f, (row + 0.5f) * side - BoardSide * 0.5f);
        // WorkshopScreen repaints tiles with this same checkerboard rule on each showing, so a
        // change here has to be made there too.
        var shade = (column + row) % 2 == 0 ? UiTheme.PanelRaised : UiTheme.Panel;
        // Taking 4 off the side leaves a gap of 4 between neighbours.
        var tile = UIFactory.Button(board, $"Tile {column}x{row}", UIAnchor.Center, position, new Vector2(side - 4f, side - 4f), shade, shape: UIShape.Rect);
        var node = UIFactory.Image(tile.Transform, "Node", UIAnchor.Center, Vector2.Zero, new Vector2(side * 0.62f, side * 0.62f), Color.White, UIShape.Circle);
        // The pointer has to hit the tile and not its disc: WorkshopScreen finds the hovered tile
        // by comparing scene objects with the button's, so a hovered disc would match none and a
        // drag could not start on a node.
        node.RaycastTarget = false;
        // Hidden until the board is shown and the cell turns out to have a colour, which then
        // replaces the white.
        node.SceneObject.SetActive(false);
        return (tile, node);
    }
}
