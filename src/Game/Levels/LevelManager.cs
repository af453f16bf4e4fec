using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>
/// The player's level number, the one persistent fact of progression, and every way of moving between
/// levels: the next level, a typed-in level, a bonus level and the scene reload of the retry control.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>Opens the boards; none in a scene built without a board.</summary>
    [Wired] public LevelMaps? Maps { get; set; }
    /// <summary>Switches between the home menu and the game screen; none in a scene built without the screens.</summary>
    [Wired] public ScreenFlow? Flow { get; set; }
    public bool IsNextScene { get; set; }
    public int CurrentLevel { get; set; }
    public UIButton? RetryButton { get; set; }
    public UIButton? NextButton { get; set; }
    private int _levelAmount;
    private Action<PlayTestOutcome>? _codeBoardBack;
    /// <summary>Sent at every board load, before the new board is built.</summary>
    public Action? RestartLevel { get; set; }
    public bool FirstLevel { get; set; } = true;
    public bool LoadedBonusLevel { get; set; }
    /// <summary>The board on screen was opened from a code: it is not one of the road's levels, and nothing of it is stored.</summary>
    public bool LoadedCodeBoard { get; set; }

    protected override void Awake()
    {
        _levelAmount = World.SceneCount;
        NextButton?.OnClick.AddListener(NextScene);
        RetryButton?.OnClick.AddListener(ReloadCurrentScene);
        CurrentLevel = StoredLevel.Read(World.Store);
        Log.Info(LogTexts.CurrentLevelPrefix + CurrentLevel);
    }

    protected override void Start()
    {
        StartRoutine(Delays.InvokeAction(OpenFirstScreen, 0.5f));
        // The window is portrait by construction; the frame rate is the one request the host can honour.
        Time.TargetFrameRate = 600;
    }

    public void NextScene()
    {
        if (FirstLevel)
        {
            FirstLevel = false;
        }
        else
        {
            Log.Info("Next Scene!");
            if (IsNextScene)
            {
                return;
            }
            StartGuard();
            Log.Info(LogTexts.CurrentLevelPrefix + CurrentLevel);
        }
        Maps?.OpenMap(CurrentLevel);
    }

    public void JumpToLevel(int sceneNumber)
    {
        if (sceneNumber < StoredLevel.First)
        {
            // A level below the first has no board; storing it would leave the player on a level that cannot be played.
            Log.Info("LevelManager: Level " + sceneNumber + " refused, levels start at " + StoredLevel.First);
            return;
        }
        World.Store.SetInt(StoreKeys.GameLevel, sceneNumber);
        CurrentLevel = sceneNumber;
        Log.Info("Next Scene!");
        if (IsNextScene)
        {
            return;
        }
        StartGuard();
        Log.Info("LevelManager: Manuel Level " + sceneNumber);
        Maps?.OpenMap(sceneNumber);
        Flow?.CloseMenuUI();
    }

    /// <summary>Whether a board can be opened now: not inside the guard that follows a level change.</summary>
    public bool CanChangeLevel => !IsNextScene;

    /// <summary>
    /// Builds the bonus board; false, with nothing changed, inside the level-change guard (the board would not be
    /// built, and the next level's outcome would be taken for the bonus's).
    /// </summary>
    public bool LoadBonusLevel()
    {
        if (!CanChangeLevel)
        {
            Log.Info("LevelManager: Bonus Level refused, a level change is under way");
            return false;
        }
        LoadedBonusLevel = true;
        LoadedCodeBoard = false;
        StartGuard();
        Maps?.BonusMap();
        Flow?.SwitchGameUI();
        return true;
    }

    /// <summary>
    /// Plays a board opened from a code; false, with nothing changed, inside the level-change guard. A board with a
    /// way <paramref name="back"/> (the workshop's play-test) returns there once it is won, with its stars and moves,
    /// or left, with none; the home menu is open under it.
    /// </summary>
    public bool PlayCode(Linkline.Puzzle.Board board, Action<PlayTestOutcome>? back = null)
    {
        if (!CanChangeLevel)
        {
            return false;
        }
        StartGuard();
        // Known before the board is built, so everything the build tells names the code's board.
        LoadedCodeBoard = true;
        _codeBoardBack = back;
        Maps?.OpenCodeBoard(board);
        Flow?.CloseMenuUI();
        return true;
    }

    /// <summary>The board from a code on screen goes back to where it came from (the workshop) once won or left.</summary>
    public bool CodeBoardHasWayBack => _codeBoardBack is not null;

    /// <summary>Leaves a board from a code that has a way back, and takes it; false for any other board.</summary>
    public bool LeaveCodeBoard()
    {
        if (!LoadedCodeBoard || _codeBoardBack is null)
        {
            return false;
        }
        LoadedCodeBoard = false;
        if (Flow is { } ui)
        {
            ui.StopDrawing();
            ui.CloseLevelBar();
            ui.OpenMenuUI();
        }
        TakeCodeBoardBack(PlayTestOutcome.Left);
        return true;
    }

    /// <summary>The board from a code was won or left: its way back, if it has one, is taken once.</summary>
    public void TakeCodeBoardBack(PlayTestOutcome outcome)
    {
        var back = _codeBoardBack;
        _codeBoardBack = null;
        back?.Invoke(outcome);
    }

    public void ReloadCurrentScene()
    {
        var scenes = Math.Max(1, _levelAmount);
        var index = CurrentLevel % scenes == 0 ? scenes - 1 : (CurrentLevel - 1) % scenes;
        World.LoadScene(Math.Max(0, index));
    }

    public void IncrementCurrentLevel()
    {
        if (CurrentLevel < int.MaxValue)
        {
            CurrentLevel++;
        }
        World.Store.SetInt(StoreKeys.GameLevel, CurrentLevel);
    }

    public bool BonusLevelStatus()
    {
        if (!LoadedBonusLevel)
        {
            return false;
        }
        LoadedBonusLevel = false;
        return true;
    }

    public void ResetLevel() => RestartLevel?.Invoke();

    private void StartGuard()
    {
        IsNextScene = true;
        StartRoutine(Delays.InvokeAction(() => IsNextScene = false, 2f));
    }

    /// <summary>A scene loaded now builds the current level's board at once instead of opening the home menu: a new player's first level.</summary>
    public bool SceneOpensOnBoard => CurrentLevel < 2;

    private void OpenFirstScreen()
    {
        if (SceneOpensOnBoard)
        {
            Maps?.OpenMap(CurrentLevel);
        }
        else
        {
            Flow?.OpenMenuUI();
        }
        if (CurrentLevel == 1)
        {
            Flow?.OpenTutorialText();
        }
    }
}
