using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// The player's level number, the one persistent fact of progression, and every way of moving between
/// levels: the next level, a typed-in level, a bonus level and the scene reload of the retry control.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public const string GameLevelKey = "GameLevel";

    public bool isNextScene;
    public int currentLevel;
    public UIButton? retryButton;
    public UIButton? nextButton;
    public int levelAmount;
    /// <summary>Sent at every board load, before the new board is built.</summary>
    public Action? resetLevel;
    public bool firstLevel = true;
    public bool loadedBonusLevel;

    protected override void Awake()
    {
        levelAmount = World.SceneCount;
        nextButton?.OnClick.AddListener(NextScene);
        retryButton?.OnClick.AddListener(ReloadCurrentScene);
        currentLevel = StoredLevel.Read(World.Store);
        Log.Info("LevelManager: Current Level " + currentLevel);
    }

    protected override void Start()
    {
        StartRoutine(Helper.InvokeAction(OpenFirstScreen, 0.5f));
        // The window is portrait by construction; the frame rate is the one request the host can honour.
        Time.TargetFrameRate = 600;
    }

    public void NextScene()
    {
        if (firstLevel)
        {
            firstLevel = false;
        }
        else
        {
            Log.Info("Next Scene!");
            if (isNextScene)
            {
                return;
            }
            StartGuard();
            Log.Info("LevelManager: Current Level " + currentLevel);
        }
        MapManager.Instance?.OpenMap(currentLevel);
    }

    public void ManuelNextScene(int sceneNumber)
    {
        if (sceneNumber < StoredLevel.First)
        {
            // A level below the first has no board; storing it would leave the player on a level that cannot be played.
            Log.Info("LevelManager: Level " + sceneNumber + " refused, levels start at " + StoredLevel.First);
            return;
        }
        World.Store.SetInt(GameLevelKey, sceneNumber);
        currentLevel = sceneNumber;
        Log.Info("Next Scene!");
        if (isNextScene)
        {
            return;
        }
        StartGuard();
        Log.Info("LevelManager: Manuel Level " + sceneNumber);
        MapManager.Instance?.OpenMap(sceneNumber);
        UIManager.Instance?.CloseMenuUI();
    }

    /// <summary>Whether a board can be opened now: not inside the guard that follows a level change.</summary>
    public bool CanChangeLevel => !isNextScene;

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
        loadedBonusLevel = true;
        StartGuard();
        MapManager.Instance?.BonusMap();
        UIManager.Instance?.SwitchGameUI();
        return true;
    }

    public void ReloadCurrentScene()
    {
        var scenes = Math.Max(1, levelAmount);
        var index = currentLevel % scenes == 0 ? scenes - 1 : (currentLevel - 1) % scenes;
        World.LoadScene(Math.Max(0, index));
    }

    public void IncrementCurrentLevel()
    {
        if (currentLevel < int.MaxValue)
        {
            currentLevel++;
        }
        World.Store.SetInt(GameLevelKey, currentLevel);
    }

    public bool BonusLevelStatus()
    {
        if (!loadedBonusLevel)
        {
            return false;
        }
        loadedBonusLevel = false;
        return true;
    }

    public void ResetLevel() => resetLevel?.Invoke();

    private void StartGuard()
    {
        isNextScene = true;
        StartRoutine(Helper.InvokeAction(() => isNextScene = false, 2f));
    }

    private void OpenFirstScreen()
    {
        if (currentLevel < 2)
        {
            MapManager.Instance?.OpenMap(currentLevel);
        }
        else
        {
            UIManager.Instance?.OpenMenuUI();
        }
        if (currentLevel == 1)
        {
            UIManager.Instance?.OpenTutorialText();
        }
    }
}
