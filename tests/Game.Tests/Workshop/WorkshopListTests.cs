/*
 * Checks the workshop's list of saved boards, its paging and deletion, and pasting a code into the
 * workshop. WithSaved writes numbered boards to a shelf in a temporary folder and opens a workshop
 * on it; Rows then reads the visible names as one string, which the tests compare page by page.
 * The list is turned by its two controls or by the wheel.
 */
using Linkline.Game.Core;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Workshop;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Tests.Workshop;

public sealed class WorkshopListTests : IDisposable
{
    private static readonly ColorTable Colors = ShippedColors.Table;

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so each one has a
    /// folder of its own and Dispose removes it with the boards saved in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-list-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private WorkshopScene WithSaved(int boards)
    {
        var shelf = new WorkshopShelf(_folder, Colors);
        for (var i = 1; i <= boards; i++)
        {
            // The second node sits on cell i, which makes each board different. It must stay off
            // cell 0 and within the 16 cells of a 4x4 board, so at most 15 boards can be made this
            // way. The two-digit names keep name order equal to number order.
            shelf.Save($"b{i:00}", new Draft(4, [KeyValuePair.Create(0, PathType.Blue), KeyValuePair.Create(i, PathType.Blue)]));
        }
        return new WorkshopScene(shelf);
    }

    /// <summary>The names on the rows shown, top first.</summary>
    private static string Rows(WorkshopScene workshop) => string.Join(" ", Enumerable.Range(0, WorkshopView.ListRows)
        .Select(i => workshop.Flow.World.Objects.FirstOrDefault(o => o.Name == $"Board Row {i}" && !o.IsDestroyed && o.ActiveInHierarchy))
        .Where(o => o is not null)
        .Select(o => o!.GetComponentInChildren<UIText>()!.Text));

    private static void Press(WorkshopScene workshop, string control) => workshop.Flow.Tap(workshop.Flow.Find(control).GetComponent<UIButton>()!);

    /// <summary>
    /// A page holds six rows. No boards still make one page, whose row text is empty; 6 boards fill
    /// a page exactly and must not offer an empty second one; 13 split into 6, 6 and 1.
    /// </summary>
    public static TheoryData<int, string[]> Pages() => new()
    {
        { 0, [""] },
        { 3, ["b01 b02 b03"] },
        { 6, ["b01 b02 b03 b04 b05 b06"] },
        { 8, ["b01 b02 b03 b04 b05 b06", "b07 b08"] },
        { 13, ["b01 b02 b03 b04 b05 b06", "b07 b08 b09 b10 b11 b12", "b13"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_saved_board_is_on_a_page_of_the_list_and_next_and_previous_walk_them(int saved, string[] pages)
    {
        var workshop = WithSaved(saved);
        Press(workshop, "Workshop Boards Button");

        for (var page = 0; page < pages.Length; page++)
        {
            Assert.Equal(pages[page], Rows(workshop));
            // Previous is hidden on the first page and Next on the last, so a list of one page
            // shows neither.
            Assert.Equal(page > 0, workshop.Flow.IsShown("Boards Previous Button"));
            Assert.Equal(page < pages.Length - 1, workshop.Flow.IsShown("Boards Next Button"));
            if (page < pages.Length - 1)
            {
                Press(workshop, "Boards Next Button");
            }
        }
        for (var page = pages.Length - 1; page > 0; page--)
        {
            Press(workshop, "Boards Previous Button");
            Assert.Equal(pages[page - 1], Rows(workshop));
        }
    }

    [Fact]
    public void The_wheel_turns_the_pages_and_stops_at_the_last()
    {
        var workshop = WithSaved(9);
        Press(workshop, "Workshop Boards Button");
        var input = workshop.Flow.World.Input;
        // Nine boards make pages of 6 and 3. The first notch down reaches the last page, the
        // second must change nothing, and one notch up is then enough to return.
        foreach (var (wheel, rows) in new[] { (-1f, "b07 b08 b09"), (-1f, "b07 b08 b09"), (1f, "b01 b02 b03 b04 b05 b06") })
        {
            input.Feed(new Platform.Input.InputFrame { PointerPosition = new System.Numerics.Vector2(540f, 960f), WheelDelta = wheel });
            workshop.Flow.Test.Step();
            Assert.Equal(rows, Rows(workshop));
        }
    }

    [Fact]
    public void A_board_deleted_from_a_later_page_leaves_the_list_on_that_page()
    {
        var workshop = WithSaved(9);
        Press(workshop, "Workshop Boards Button");
        Press(workshop, "Boards Next Button");
        // Row numbers start again on each page, so row 0 of the second page is b07, not b01.
        Press(workshop, "Board Delete 0");

        Assert.Equal("b08 b09", Rows(workshop));
        Assert.True(workshop.Flow.Test.Logged(LogTexts.WorkshopBoardDeletedPrefix + "b07"));
    }

    [Fact]
    public void Ctrl_V_in_the_workshop_opens_the_code_there_and_not_as_a_board_to_play()
    {
        var workshop = new WorkshopScene();
        // Written in full because the short name Board would mean the Linkline.Game.Board
        // namespace here. The pairs join the ends of the bottom row (cells 0 and 3) and of the top
        // row (12 and 15).
        var board = new Linkline.Puzzle.Board(4, [new NodePair(PathType.Blue, 0, 3), new NodePair(PathType.Red, 12, 15)]);
        workshop.Flow.World.Clipboard.Text = PuzzleCode.Encode(board);
        var built = workshop.Flow.BoardsBuilt;

        workshop.Flow.Press(Platform.Input.Key.V, Platform.Input.KeyModifiers.Control);
        workshop.Flow.Test.StepSeconds(0.5f);

        Assert.Equal(board.Pairs, workshop.Current.PairedBoard().Pairs);
        Assert.True(workshop.Screen.IsOpen);
        // Opening the code as a game would have built a board, so an unchanged count shows that it
        // went to the editor alone.
        Assert.Equal(built, workshop.Flow.BoardsBuilt);
        // The home page's "Open a code" under the workshop never took it.
        Assert.Equal("", workshop.Flow.TextOf("Code Message"));
    }
}
