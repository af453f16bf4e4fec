using System.Globalization;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>
/// Runs the frame of every level: the first tap, the level events, the success, fail and skip outcomes, and the
/// switching between the home menu and the game screen. Outcomes become stored progress, rewards and reports here.
/// </summary>
public sealed partial class ScreenFlow : Singleton<ScreenFlow>
{
    /// <summary>The wallet in the header, wired by the scene builder.</summary>
    public Wallet? Wallet;
    /// <summary>The result screen's coin number, wired by the scene builder.</summary>
    public ResultCoins? ResultCoins;

    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board;

    public ParticleEffect? Confetti;
    public bool GameStarted;
    public Transform? TapToStart;
    public Action? OnLevelStart;
    public Action? OnLevelSuccess;
    public Action? OnLevelFail;
    public Action? OnLevelEnd;
    public bool GameEnd;
    /// <summary>The board was lost; a second loss before the next board load would report and show it again.</summary>
    public bool GameLost;
    public List<Transform> Stars = new();
    public SceneObject? GameEndUI;
    public SceneObject? SuccessUI;
    public SceneObject? FailUI;
    public SceneObject? Leaderboard;
    public List<SceneObject> MenuUI = new();
    public SceneObject? Header;
    public UIText? LevelText;
    public SceneObject? MainMenu;
    public int SuccessAmount;
    public bool FingerDown;
    public bool FingerUp;
    public SceneObject? SuccessScreen;
    private bool _nextTutorialLevel;
    public SkipControl? SkipControl;
    public SceneObject? NextButton;
    public SceneObject? BackButton;
    public SceneObject? SettingsButton;
    public UIText? TutorialText;
    public UIText? LevelBar;
    public bool IsSkipLevel;
    /// <summary>Shows the card of a lost daily try, which leads back to the calendar through <see cref="OpenCalendar"/>.</summary>
    public Action? LossShown;
    /// <summary>The S and F keys decide the level only in development runs.</summary>
    public bool DevelopmentKeys;

    protected override void Awake()
    {
        if (LevelText.Exists())
        {
            LevelText!.Text = "LEVEL " + (LevelManager.Instance?.CurrentLevel ?? StoredLevel.First);
        }
    }

    protected override void Start()
    {
        var levelManager = LevelManager.Instance;
        if (levelManager is not null)
        {
            levelManager.RestartLevel += () => StartRoutine(ResetRoutine());
        }
        Log.Info("Current Date " + World.Clock.Now.ToString("G", CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (DevelopmentKeys)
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
        if (!GameStarted && World.Input.PointerDown)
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
        TapToStart?.SceneObject.SetActive(false);
        GameStarted = true;
    }

    public void SuccessGame()
    {
        Log.Info(LogTexts.SuccessGame);
        if (GameEnd)
        {
            return;
        }
        OnLevelEnd?.Invoke();
        OnLevelSuccess?.Invoke();
        GameEnd = true;
        SetDrawing(false);
        StartRoutine(SuccessRoutine());
    }

    public void SkipLevel()
    {
        IsSkipLevel = true;
        SuccessGame();
    }

    public void FailGame()
    {
        if (GameEnd || GameLost)
        {
            return;
        }
        GameLost = true;
        World.Reporting.GameFinished(false, StoredCoins(), StoredLevelText());
        SetDrawing(false);
        StartRoutine(FailRoutine());
    }

    public void LevelEnd()
    {
        OnLevelEnd?.Invoke();
        World.Reporting.GameFinished(true, StoredCoins(), StoredLevelText());
    }

    private void SetDrawing(bool on)
    {
        if (Board?.Pointer is { } pointer)
        {
            pointer.GameStarted = on;
        }
    }

    private int StoredCoins() => World.Store.GetInt(StoreKeys.Coins, 0);

    private string StoredLevelText() =>
        StoredLevel.Read(World.Store).ToString(CultureInfo.InvariantCulture);
}
