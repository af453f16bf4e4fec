/*
 * Checks the stars a win earns and how the best result per level is kept. StarRating turns cover,
 * moves and colours into stars; LevelRating applies it when a RatedBoard is won, and
 * BestResultStore keeps the highest value under a key for each level. Most tests play level 7 on
 * the Snake board, where three colours make three moves the perfect count, and vary the drags to
 * reach each rating.
 */
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Extras;

public sealed class RatingTests
{
    /// <summary>
    /// Any uncovered tile means one star, however few the moves. With every tile covered, as many
    /// moves as colours give three stars and more moves give two, with no further drop: 4 and 12
    /// moves rate alike.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3, 3)]
    [InlineData(true, 4, 3, 2)]
    [InlineData(true, 12, 3, 2)]
    [InlineData(false, 3, 3, 1)]
    [InlineData(false, 4, 3, 1)]
    [InlineData(true, 1, 1, 3)]
    public void Stars_follow_the_cover_and_the_moves(bool everyTileCovered, int moves, int colours, int stars)
    {
        Assert.Equal(stars, StarRating.Stars(everyTileCovered, moves, colours));
    }

    [Fact]
    public void A_perfect_solve_is_three_stars_and_kept_as_the_best()
    {
        var board = new RatedBoard(level: 7);

        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath).Drag(RatedBoard.GreenPath);

        Assert.True(board.Board.Generator.LevelFinished);
        Assert.Equal(3, board.Rating.LastStars);
        Assert.True(board.Rating.LastPerfect);
        Assert.Equal(3, board.Rating.LastMoves);
        Assert.Equal(100, board.Rating.LastFill);
        Assert.Equal(3, board.Board.Test.Store.GetInt(StoreKeys.BestStarsPrefix + "7"));
    }

    [Fact]
    public void Every_tile_covered_with_one_move_too_many_is_two_stars()
    {
        var board = new RatedBoard(level: 7);

        // Yellow comes between the two halves of Blue, so Blue counts twice: 4 moves for 3
        // colours.
        board.Drag((0, 3), (1, 3)).Drag(RatedBoard.YellowPath).Drag((1, 3), (2, 3), (3, 3)).Drag(RatedBoard.GreenPath);

        Assert.Equal(4, board.Rating.LastMoves);
        Assert.Equal(2, board.Rating.LastStars);
        Assert.False(board.Rating.LastPerfect);
    }

    [Fact]
    public void A_win_that_leaves_tiles_empty_is_one_star()
    {
        var board = new RatedBoard(level: 7);

        // Green goes straight along its row and leaves the bottom row empty. Joining all pairs is
        // enough to win, but only 2 + 2 + 2 = 6 of 10 plain tiles are covered, hence 60.
        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath).Drag((0, 1), (1, 1), (2, 1), (3, 1));

        Assert.True(board.Board.Generator.LevelFinished);
        Assert.Equal(1, board.Rating.LastStars);
        Assert.Equal(60, board.Rating.LastFill);
    }

    [Fact]
    public void A_win_with_the_finger_still_down_counts_its_own_move()
    {
        var board = new RatedBoard(level: 7);
        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath);

        // The last link wins while the finger is down; the pointer freezes and never sees a release.
        board.Board.DragHeld(RatedBoard.GreenPath);

        Assert.False(board.Board.Pointer.GameStarted);
        // The winning move has to be in the count before the stars are given. Waiting for a
        // release would leave it at 2.
        Assert.Equal(3, board.Rating.LastMoves);
        Assert.Equal(3, board.Rating.LastStars);
    }

    [Fact]
    public void A_lower_rating_never_replaces_the_best()
    {
        var board = new RatedBoard(level: 7);
        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath).Drag(RatedBoard.GreenPath);

        // The same level number is set again so that both wins compete for the same stored best.
        board.Board.World.The<LevelManager>().CurrentLevel = 7;
        board.Board.Load(false, RatedBoard.Snake);
        // The last link won with the finger down and froze that drag; the first tap on the new board ends it.
        board.Board.Press(1, 0).Release();
        board.Drag(RatedBoard.BluePath).Drag(RatedBoard.YellowPath).Drag((0, 1), (1, 1), (2, 1), (3, 1));

        Assert.Equal(1, board.Rating.LastStars);
        // The last rating shows the new, worse win, while the stored best keeps the first one.
        Assert.Equal(3, new BestResultStore(board.Board.Test.Store).Stars(7));
    }

    [Fact]
    public void A_skipped_level_earns_no_stars()
    {
        var board = new RatedBoard(level: 7);

        board.Board.World.The<ScreenFlow>().SkipLevel();

        Assert.Equal(0, board.Rating.LastStars);
        // The key must be missing altogether: a skip writes no result, not even a zero.
        Assert.False(board.Board.Test.Store.HasKey(StoreKeys.BestStarsPrefix + "7"));
    }

    [Fact]
    public void The_best_results_survive_a_restart_and_are_never_lowered()
    {
        // A fresh folder name for each run keeps results left by another run from being read as
        // the best.
        var folder = Path.Combine(Path.GetTempPath(), "linkline-best-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new FileStore(folder, new Log()))
            {
                var best = new BestResultStore(first);
                // Offer returns true only when the stars beat the stored best: 2 and then 3 are
                // taken for level 4, and 1 is refused. Level 5 has a best of its own.
                Assert.True(best.Offer(4, 2));
                Assert.True(best.Offer(4, 3));
                Assert.False(best.Offer(4, 1));
                Assert.True(best.Offer(5, 1));
                first.Flush();
            }
            // A second store on the same folder plays the restart, so what it returns must have
            // come from disk. Its scope ends with the try block, so it is disposed before the
            // folder is deleted.
            using var again = new FileStore(folder, new Log());
            var kept = new BestResultStore(again);
            Assert.Equal(3, kept.Stars(4));
            Assert.Equal(1, kept.Stars(5));
            // A level without a result reads as 0 stars.
            Assert.Equal(0, kept.Stars(6));
            Assert.False(kept.Offer(4, 2));
            Assert.Equal(3, kept.Stars(4));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
