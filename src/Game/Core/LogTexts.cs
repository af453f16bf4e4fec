namespace Linkline.Game.Core;

/// <summary>
/// The log lines that mark the steps of play, as the game writes them and as tests and tools wait for them. The
/// texts are read by people and scripts from the log file: they never change.
/// </summary>
public static class LogTexts
{
    /// <summary>A board is being built.</summary>
    public const string GenerateLevel = "Generate Level";
    /// <summary>The last path of the board joined: the board is won.</summary>
    public const string LevelFinished = "LEVEL FINISHED!";
    /// <summary>The win is being played out (confetti, stars).</summary>
    public const string SuccessGame = "Success Game!";
    /// <summary>The result screen of a win opens.</summary>
    public const string GameSuccess = "Game Success!";
    /// <summary>A bonus board was lost (given up or out of time).</summary>
    public const string GameFail = "Game Fail!";
    /// <summary>Followed by the level number, the board's size and its code: a board of the endless road is built.</summary>
    public const string EndlessBoardPrefix = "Endless Board ";
    /// <summary>Followed by the code: a board opened from a code is built.</summary>
    public const string CodeBoardPrefix = "Code Board ";
    /// <summary>Followed by the reason: a pasted code is refused.</summary>
    public const string CodeRefusedPrefix = "Code refused: ";
    /// <summary>A board opened from a code is won; back to the home screen, nothing stored.</summary>
    public const string CodeBoardWon = "Code board won";
    public const string CodeResultHome = "Code result: home";
    public const string EscapeHome = "Escape: home";
    /// <summary>A new board takes the keys: its cursor stands on its first dot.</summary>
    public const string CursorOnNewBoard = "Keys: cursor on the new board";
    /// <summary>Followed by the level number: the level the player is on.</summary>
    public const string CurrentLevelPrefix = "LevelManager: Current Level ";
    public const string ClickHome = "Click Home";
    public const string ClickCalendar = "Click Calendar";
    public const string SettingsOpen = "Settings Open";
    public const string SettingsClose = "Settings Close";
    /// <summary>Followed by the bonus map index: a new bonus board is opened.</summary>
    public const string BonusNewPrefix = "Bonus New ";
    /// <summary>Followed by the bonus map index: the lost bonus board is opened again.</summary>
    public const string BonusFailedPrefix = "Bonus Failed ";
    /// <summary>The bonus board's clock ran out.</summary>
    public const string TimerFinished = "Timer Counting Finished!";
    /// <summary>Followed by the shown coins, the change and the stored coins.</summary>
    public const string MoneyStatusPrefix = "Money Status ";
    /// <summary>A paid skip goes ahead.</summary>
    public const string SkipRoutine = "Skip Routine";
    /// <summary>The player's row ended its climb.</summary>
    public const string LeaderboardValidate = "Player Leaderboard Validate";
    /// <summary>The daily try is spent: its warning shows.</summary>
    public const string WarningDaily = "Warning Daily";
    public const string EnterNextLevel = "Enter: next level";
    public const string EscapeSettingsClosed = "Escape: settings closed";
    /// <summary>Followed by the board's size: the workshop opens.</summary>
    public const string WorkshopOpenedPrefix = "Workshop opened ";
    public const string WorkshopClosed = "Workshop closed";
    /// <summary>Followed by the verdict's headline: the verdict on the newest change is shown.</summary>
    public const string WorkshopVerdictPrefix = "Workshop verdict: ";
    public const string WorkshopFilled = "Workshop filled";
    /// <summary>Followed by the name it was saved under.</summary>
    public const string WorkshopSavedPrefix = "Workshop saved as ";
    /// <summary>Followed by the code, as it went to the clipboard.</summary>
    public const string WorkshopCodeCopiedPrefix = "Workshop code copied: ";
    public const string WorkshopCodeOpened = "Workshop code opened";
    /// <summary>Followed by how many boards are saved: the list of saved boards opens.</summary>
    public const string WorkshopListPrefix = "Workshop boards: ";
    public const string WorkshopBoardOpenedPrefix = "Workshop board opened: ";
    public const string WorkshopBoardDeletedPrefix = "Workshop board deleted: ";
    /// <summary>Followed by the old name, " -> " and the new one.</summary>
    public const string WorkshopBoardRenamedPrefix = "Workshop board renamed: ";
    /// <summary>Followed by the reason: a save, a code or a file was refused.</summary>
    public const string WorkshopRefusedPrefix = "Workshop refused: ";
    /// <summary>Followed by the control's object name: the keyboard's or pad's focus moved to a workshop control.</summary>
    public const string WorkshopFocusPrefix = "Workshop focus ";
    /// <summary>Followed by the tile, column "x" row: a tile of the workshop's board was pressed.</summary>
    public const string WorkshopTilePrefix = "Workshop tile ";
    /// <summary>Followed by the tiles, column "x" row, " -> " and the tile it went to: a node of the workshop's board was moved.</summary>
    public const string WorkshopMovedPrefix = "Workshop moved ";
    /// <summary>Followed by the tile, column "x" row: a node of the workshop's board was taken away.</summary>
    public const string WorkshopRemovedPrefix = "Workshop removed ";
    /// <summary>Followed by the board's code: the workshop's board is played on the game's board.</summary>
    public const string WorkshopPlayTestPrefix = "Workshop play-test ";
    /// <summary>Followed by the stars, " stars, ", the moves and " moves": the play-test was won, the workshop is back.</summary>
    public const string WorkshopPlayTestWonPrefix = "Workshop play-test won: ";
    public const string WorkshopPlayTestLeft = "Workshop play-test left";
    /// <summary>Followed by the reason: "Fill for me" found no good puzzle.</summary>
    public const string WorkshopCannotFillPrefix = "Workshop cannot fill: ";
    /// <summary>The window lost the focus: music and effects are held.</summary>
    public const string FocusPaused = "Focus lost: music and effects paused";
    /// <summary>The window has the focus again: music and effects carry on.</summary>
    public const string FocusResumed = "Focus back: music and effects resumed";
    /// <summary>The player confirmed "Reset progress": the game starts again as for a new player.</summary>
    public const string ProgressReset = "Progress reset";
    /// <summary>"Reset progress" was pressed: the question is shown.</summary>
    public const string ResetAsked = "Reset progress asked";
    /// <summary>The question was answered "Keep" (or backed out of).</summary>
    public const string ResetKept = "Reset progress kept";
    /// <summary>Followed by the level number: the first level's win shows the tutorial's success screen.</summary>
    public const string TutorialSuccessPrefix = "Open Menu UI Level ";
    /// <summary>Followed by the move count after it: the last move was taken back.</summary>
    public const string UndoPrefix = "Undo: moves ";
}
