/*
 * Takes a level from the first press to its outcome. Update turns a press into StartLevel; later
 * SuccessGame, SkipLevel or FailGame stops the drawing and starts a routine for the timed part.
 * The flags gameEnd and gameLost turn repeated outcomes away and stay set until the resetLevel
 * event, hooked up in Start, runs ResetRoutine. The coins and level in the reports are read from
 * the store, not from the scene.
 */
using System.Globalization;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// Runs the frame of every level: the first tap, the level events, the success, fail and skip outcomes, and the
/// switching between the home menu and the game screen. Outcomes become stored progress, rewards and reports here.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public ParticleEffect? confetti;
    public bool gameStarted;
    public Transform? tapToStart;
    public Action? OnLevelStart;
    public Action? OnLevelSuccess;
    public Action? OnLevelFail;
    public Action? OnLevelEnd;
    public bool gameEnd;
    /// <summary>The board was lost; a second loss before the next board load would report and show it again.</summary>
    public bool gameLost;
    public List<Transform> stars = new();
    public SceneObject? gameEndUI;
    public SceneObject? successUI;
    public SceneObject? failUI;
    public SceneObject? leaderboard;
    public List<SceneObject> menuUI = new();
    public SceneObject? header;
    public UIText? levelText;
    public SceneObject? mainMenu;
    public int successAmount;
    public bool fingerDown;
    public bool fingerUp;
    public SceneObject? successScreen;
    public bool nextTutorialLevel;
    public SkipButtonController? skipButtonController;
    public SceneObject? nextButton;
    public SceneObject? backButton;
    public SceneObject? settingsButton;
    public UIText? tutorialText;
    public UIText? levelBar;
    public bool isSkipLevel;
    /// <summary>The S and F keys decide the level only in development runs.</summary>
    public bool developmentKeys;

    protected override void Awake()
    {
        if (levelText.Exists())
        {
            levelText!.Text = "LEVEL " + (LevelManager.Instance?.currentLevel ?? StoredLevel.First);
        }
    }

    protected override void Start()
    {
        var levelManager = LevelManager.Instance;
        if (levelManager is not null)
        {
            // Each board load must clear the outcome flags; without this hook a second board could
            // not be won after the first.
            levelManager.resetLevel += () => StartRoutine(ResetRoutine());
        }
        Log.Info("Current Date " + World.Clock.Now.ToString("G", CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (developmentKeys)
        {
            if (World.Input.GetKeyDown(Key.S))
            {
                SuccessGame();
            }
            if (World.Input.GetKeyDown(Key.F))
            {
                FailGame();
            }
        }
        // StartLevel sets gameStarted, so later presses do not start the level again.
        if (!gameStarted && World.Input.PointerDown)
        {
            StartLevel(true);
        }
    }

    public void StartLevel(bool startCall)
    {
        if (!startCall)
        {
            return;
        }
        StartRoutine(LevelStartRoutine());
        tapToStart?.SceneObject.SetActive(false);
        gameStarted = true;
    }

    public void SuccessGame()
    {
        Log.Info("Success Game!");
        // A second win on the same board would raise the events, advance the level and pay the
        // reward again.
        if (gameEnd)
        {
            return;
        }
        // Listeners run before gameEnd is set, so one that reads the flag here still finds it
        // false.
        OnLevelEnd?.Invoke();
        OnLevelSuccess?.Invoke();
        gameEnd = true;
        SetDrawing(false);
        StartRoutine(SuccessRoutine());
    }

    public void SkipLevel()
    {
        // Set before the success call because SuccessRoutine reads it after its waits to choose
        // the ending without report or reward.
        isSkipLevel = true;
        SuccessGame();
    }

    public void FailGame()
    {
        // A loss counts only on a board that is neither won nor lost yet. It is reported at once,
        // whereas an ordinary win is reported by SuccessRoutine after its waits.
        if (gameEnd || gameLost)
        {
            return;
        }
        gameLost = true;
        World.Reporting.GameFinished(false, StoredCoins(), StoredLevelText());
        SetDrawing(false);
        StartRoutine(FailRoutine());
    }

    public void LevelEnd()
    {
        OnLevelEnd?.Invoke();
        World.Reporting.GameFinished(true, StoredCoins(), StoredLevelText());
    }

    /// <summary>
    /// The pointer controller has a gameStarted flag of its own, separate from the one in this
    /// class; without a controller the call does nothing.
    /// </summary>
    private static void SetDrawing(bool on)
    {
        if (PointerController.Instance is { } pointer)
        {
            pointer.gameStarted = on;
        }
    }

    private int StoredCoins() => World.Store.GetInt(CollectableUIManager.CollectableKey, 0);

    /// <summary>
    /// StoredLevel raises anything below 1, so a stored 0 is reported as "1".
    /// </summary>
    private string StoredLevelText() =>
        StoredLevel.Read(World.Store).ToString(CultureInfo.InvariantCulture);
}
