/*
 * Checks who may have a hint, what it costs and what it does to the board. The first test drives
 * HintAllowance directly over a memory store and a fake clock; the others build a RatedBoard and
 * call its Hint, which uses the hint control and then steps frames until the path is fully traced,
 * so the assertions see a settled board. Each then compares the HintResult with the coins, the
 * free hints left, the paths or the log. Tiles are (column, row) with row 0 at the bottom, so the
 * first string of a map is the highest row.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Services;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Extras;

public sealed class HintTests
{
    /// <summary>
    /// One minute before midnight, so a test can cross into the next day by moving the clock a
    /// little over 60 seconds.
    /// </summary>
    private static readonly DateTime LateEvening = new(2024, 3, 14, 23, 59, 0);

    [Fact]
    public void Two_free_hints_a_day_and_a_new_day_brings_them_back()
    {
        var store = new MemoryStore();
        var clock = new FakeClock(LateEvening);
        var allowance = new HintAllowance(store, clock);

        Assert.True(allowance.UseFree());
        Assert.True(allowance.UseFree());
        Assert.False(allowance.UseFree());
        Assert.Equal(0, allowance.FreeLeft);

        // 59 seconds lead to 23:59:59, still the same day; the next 2 lead to 00:00:01. Building a
        // new HintAllowance on the same store shows that the count is kept in the store and not in
        // the object.
        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(0, new HintAllowance(store, clock).FreeLeft);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(2, new HintAllowance(store, clock).FreeLeft);
        // The older instance must see the new day too, although it was the one that used up
        // yesterday's hints.
        Assert.True(allowance.UseFree());
        Assert.Equal(1, allowance.FreeLeft);
    }

    [Fact]
    public void After_the_free_hints_a_hint_costs_250_coins_through_the_wallet()
    {
        var board = new RatedBoard(coins: 1000);

        // Two free hints leave the 1000 coins alone; only the third is paid for, which gives 1000
        // - 250 = 750. The board has three colours, so there is still one left to draw for the
        // third.
        Assert.Equal(HintResult.Drawn, board.Hint());
        Assert.Equal(HintResult.Drawn, board.Hint());
        Assert.Equal(1000, board.Coins);

        Assert.Equal(HintResult.Drawn, board.Hint());

        Assert.Equal(750, board.Coins);
        var lines = board.Board.Test.LogSink.Lines.Select(l => l.Text).ToList();
        // The balance line is found by its prefix and the amount, the spending line by its whole
        // text. A missing line gives -1, so asked >= 0 together with spent > asked also proves
        // that both were logged.
        var asked = lines.FindIndex(t => t.StartsWith(LogTexts.MoneyStatusPrefix, StringComparison.Ordinal) && t.Contains(" 250 "));
        var spent = lines.IndexOf("Spend 250");
        Assert.True(asked >= 0 && spent > asked, "the balance is asked before the coins are spent");
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(0, true)]
    // A board from a code with no way back is the player's own game: it spends as any level does.
    [InlineData(1000, false)]
    public void A_workshop_trial_gives_its_hints_free_and_spends_nothing(int coins, bool fromWorkshop)
    {
        var board = new RatedBoard(coins: coins);
        // The callback is what makes this a workshop trial: with one, hints are free; with null,
        // the board is charged like a level.
        Assert.True(board.Board.Levels!.PlayCode(new Linkline.Puzzle.Board(4, []), fromWorkshop ? _ => { } : null));
        board.Board.Test.StepSeconds(2.5f);

        // Three hints are one more than the daily allowance. On the player's own board the third
        // is therefore paid for, while a trial must leave both coins and allowance untouched, even
        // with 0 coins in the wallet.
        var results = Enumerable.Range(0, 3).Select(_ => board.Hint()).ToList();

        Assert.All(results, r => Assert.Equal(HintResult.Drawn, r));
        Assert.Equal(fromWorkshop ? coins : coins - HintController.DefaultPrice, board.Coins);
        Assert.Equal(fromWorkshop ? HintAllowance.FreePerDay : 0, board.Hints.Allowance.FreeLeft);
    }

    [Fact]
    public void The_free_hints_come_back_after_midnight_on_the_same_board()
    {
        var board = new RatedBoard(coins: 1000);
        // The clock is set after the board is built, and the stepped frames move it on. The same
        // controller thus lives through midnight without a reload, and the hint that follows is
        // free again.
        board.Board.Test.Clock.Set(LateEvening);
        board.Hint();
        board.Hint();
        Assert.Equal(0, board.Hints.Allowance.FreeLeft);

        board.Board.Test.StepSeconds(61f);

        Assert.Equal(2, board.Hints.Allowance.FreeLeft);
        Assert.Equal(HintResult.Drawn, board.Hint());
        Assert.Equal(1000, board.Coins);
    }

    [Fact]
    public void A_player_short_of_coins_gets_the_notice_and_no_hint()
    {
        // 240 is 10 short of the price, so the third hint, the first one to be paid for, has to be
        // refused.
        var board = new RatedBoard(coins: 240);
        var notice = board.Board.World.CreateObject("Notice").Transform;
        board.Hints.Notice = notice;
        board.Hint();
        board.Hint();
        // Summing the path lengths of all colours catches a refused hint that still drew a few
        // tiles or cut a path.
        var before = Linkline.Puzzle.PathTypes.All.Sum(c => board.Board.Paths.PathOf(c).Count);

        Assert.Equal(HintResult.ShortOfCoins, board.Hint());

        Assert.Equal(240, board.Coins);
        Assert.Equal(before, Linkline.Puzzle.PathTypes.All.Sum(c => board.Board.Paths.PathOf(c).Count));
        Assert.False(board.Board.Test.Logged("Spend 250"));
        // The notice shows itself by its scale: nearly full size after half a second, and back to
        // zero about three seconds later without any input.
        board.Board.Test.StepSeconds(0.5f);
        Assert.True(notice.LocalScale.X > 0.9f);
        board.Board.Test.StepSeconds(3f);
        Assert.Equal(0f, notice.LocalScale.X, 3);
    }

    [Fact]
    public void A_hint_cuts_the_wrong_path_in_its_way_and_completes_its_colour()
    {
        var board = new RatedBoard();
        // Yellow is complete but takes two of Green's tiles; Green has started its snake.
        board.Drag((0, 2), (1, 2), (1, 1), (2, 1), (2, 2), (3, 2));
        // Green stops at (1, 0); its solution goes on through (1, 1) and (2, 1), which Yellow
        // holds. The hint must therefore continue Green and cut Yellow.
        board.Drag((0, 1), (0, 0), (1, 0));
        Assert.True(board.Board.Finished(PathType.Yellow));

        Assert.Equal(HintResult.Drawn, board.Hint());

        Assert.Equal(RatedBoard.GreenPath.ToList(), board.Board.PathCoordinates(PathType.Green));
        Assert.True(board.Board.Finished(PathType.Green));
        // Yellow was cut where Green took its tile back: it ends before the cut, and its tail is empty again.
        Assert.Equal([(0, 2), (1, 2)], board.Board.PathCoordinates(PathType.Yellow));
        Assert.False(board.Board.Finished(PathType.Yellow));
        // Tiles behind the cut must lose both their colour and their drawn marks, or the board
        // would show a path that no longer exists.
        Assert.Null(board.Board.Tile(2, 2).PathColor);
        Assert.Empty(board.Board.VisibleMarks(2, 2));
        Assert.Empty(board.Board.VisibleMarks(3, 2));
        Assert.Equal(PathType.Green, board.Board.Tile(1, 1).PathColor);
        Assert.Equal(["Right"], board.Board.VisibleMarks(0, 2));
        // A hint is drawn through the pointer, so it must leave the pointer as a finished drag
        // does: not dragging and holding no colour.
        Assert.False(board.Board.Pointer.IsDragging);
        Assert.Null(board.Board.Pointer.CurrentPathColor);

        // The hint drew Green, the colour the player moved last: the same move goes on. The next hint mends Blue.
        Assert.Equal(2, board.Counter.Moves);
        Assert.Equal(HintResult.Drawn, board.Hint());
        Assert.True(board.Board.Finished(PathType.Blue));
    }

    [Fact]
    public void A_hint_on_the_last_colour_wins_the_level_exactly_once()
    {
        var board = new RatedBoard(level: 7);
        // Green is the only colour left, so the hint itself makes the winning link.
        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath);

        Assert.Equal(HintResult.Drawn, board.Hint());
        board.Board.Test.StepSeconds(3f);

        Assert.True(board.Board.Generator.LevelFinished);
        Assert.True(board.Board.World.The<ScreenFlow>().GameEnd);
        // The counts of 1 guard against the win being handled twice, for instance once by the last
        // link and once more when the trace ends. Level 7 must lead to 8 and no further.
        Assert.Equal(1, board.Board.LogCount(LogTexts.SuccessGame));
        Assert.Equal(1, board.Board.LogCount(LogTexts.LevelFinished));
        Assert.Equal(8, board.Board.Test.Store.GetInt(StoreKeys.GameLevel));
        Assert.False(board.Board.Pointer.IsDragging);
        // The hint counts as one move like a player's drag: three moves for three colours with
        // every tile covered earn three stars.
        Assert.Equal(3, board.Rating.LastStars);
        Assert.Equal(HintResult.NotOffered, board.Hint());
    }

    [Fact]
    public void A_hint_on_a_mirrored_board_draws_the_mirrored_solution()
    {
        string[] map =
        [
            "B..B",
            "Y..Y",
            "G...",
            "..G.",
        ];
        // The solution is asymmetric, so a hint that ignored the mirroring would draw a different
        // path. Columns turn into 3 - x: Green starts at (3, 1) instead of (0, 1) and ends at (1,
        // 0) instead of (2, 0).
        var board = new RatedBoard(mirror: true, map: map);

        Assert.Equal(HintResult.Drawn, board.Hint());

        (int, int)[] unmirrored = [(0, 1), (0, 0), (1, 0), (1, 1), (2, 1), (3, 1), (3, 0), (2, 0)];
        Assert.Equal(unmirrored.Select(c => (3 - c.Item1, c.Item2)).ToList(), board.Board.PathCoordinates(PathType.Green));
        Assert.True(board.Board.Finished(PathType.Green));
    }

    [Fact]
    public void No_hint_in_the_tutorial_nor_during_the_players_own_drag()
    {
        var tutorial = new RatedBoard(level: 1);
        // Level 1 is the tutorial. A refused hint must not use up a free one, here or in the drag
        // below.
        Assert.Equal(HintResult.NotOffered, tutorial.Hint());
        Assert.False(tutorial.Hints.Offered);
        Assert.Equal(2, tutorial.Hints.Allowance.FreeLeft);

        var board = new RatedBoard();
        Assert.True(board.Hints.Offered);
        // DragHeld leaves the finger down, so the pointer is still busy with the player's path
        // when the hint is asked for.
        board.Board.DragHeld((0, 3), (1, 3));
        Assert.Equal(HintResult.NotOffered, board.Hint());
        Assert.Equal(2, board.Hints.Allowance.FreeLeft);
    }

    [Fact]
    public void A_board_without_a_solution_offers_nothing_and_charges_nothing()
    {
        // Two colours whose nodes make every full cover impossible.
        string[] map =
        [
            "B..Y",
            "....",
            "....",
            "Y..B",
        ];
        // The two pairs sit on opposite corners, so any path joining one pair separates the other.
        // The solver finds nothing, and neither a free hint nor coins may be taken for that.
        var board = new RatedBoard(map: map);

        Assert.Equal(HintResult.NothingToShow, board.Hint());
        Assert.Equal(2, board.Hints.Allowance.FreeLeft);
        Assert.Equal(1000, board.Coins);
    }
}
