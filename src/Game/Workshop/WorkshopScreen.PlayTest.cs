using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Rating;
using Linkline.Puzzle.Codes;

namespace Linkline.Game.Workshop;

// The play-test: a good puzzle played on the real board, then back to the workshop as it was.
public sealed partial class WorkshopScreen
{
    public const string OnlyGoodPuzzles = "only a good puzzle can be played";
    public const string NotNow = "the board cannot be opened just now: try again in a moment";

    /// <summary>Plays a board on the game's own board and calls back once it is won or left; false when it cannot now.</summary>
    public Func<Linkline.Puzzle.Board, Action<PlayTestOutcome>, bool>? PlayBoard { get; set; }

    /// <summary>Plays the board as a level (every rule, stars and moves) with nothing stored and no coins.</summary>
    public void PlayTest()
    {
        if (_verdict is not { IsGood: true } || PlayBoard is null)
        {
            ShowPlayed(OnlyGoodPuzzles);
            return;
        }
        var board = Current.PairedBoard();
        if (!PlayBoard(board, Back))
        {
            ShowPlayed(NotNow);
            return;
        }
        Log.Info(LogTexts.WorkshopPlayTestPrefix + PuzzleCode.Encode(board));
        Close();
    }

    private void Back(PlayTestOutcome outcome)
    {
        Log.Info(outcome.Won ? $"{LogTexts.WorkshopPlayTestWonPrefix}{outcome.Stars} stars, {outcome.Moves} moves" : LogTexts.WorkshopPlayTestLeft);
        Open();
        ShowPlayed(outcome.Won
            ? $"play-test won: {outcome.Stars} of {StarRating.Most} stars in {outcome.Moves} moves"
            : "play-test left before the win");
    }

    private void ShowPlayed(string text)
    {
        if (View is not null)
        {
            View.Played.Text = text;
        }
    }
}
