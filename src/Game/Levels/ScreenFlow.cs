using System.Globalization;
using Linkline.Game.Audio;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Menus;
using Linkline.Game.Rating;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>
/// Runs the frame of every level: the first tap, the level events, the success, fail and skip outcomes, and the
/// switching between the home menu and the game screen. Outcomes become stored progress, rewards and reports here.
/// </summary>
public sealed partial class ScreenFlow : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level played, its kind, and the event of every board load.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The rating of a won board, told to a play-test's way back; none in a scene built without the rating.</summary>
    [Wired] public LevelRating? Rating { get; set; }
    /// <summary>The bonus level's clock, closed when its level is decided; none in a scene built without the calendar.</summary>
    [Wired] public IBonusTimer? Timer { get; set; }
    /// <summary>The daily puzzle, told how its try ended; none in a scene built without the calendar.</summary>
    [Wired] public IDailyPuzzle? Calendar { get; set; }
    /// <summary>The home menu's tabs, shown with the menu; none in a scene built without the menus.</summary>
    [Wired] public IHomeTabs? Tabs { get; set; }
    /// <summary>The success buzz; none in a scene built without the menus.</summary>
    [Wired] public Haptics? Haptics { get; set; }
    /// <summary>The wallet in the header, wired by the scene builder.</summary>
    public Wallet? Wallet { get; set; }
    /// <summary>The result screen's coin number, wired by the scene builder.</summary>
    public ResultCoins? ResultCoins { get; set; }

    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }

    public ParticleEffect? Confetti { get; set; }
    public bool GameStarted { get; set; }
    public Transform? TapToStart { get; set; }
    public Action? OnLevelStart { get; set; }
    public Action? OnLevelSuccess { get; set; }
    public Action? OnLevelFail { get; set; }
    public Action? OnLevelEnd { get; set; }
    public bool GameEnd { get; set; }
    /// <summary>The board was lost; a second loss before the next board load would report and show it again.</summary>
    public bool GameLost { get; set; }
    public List<Transform> Stars { get; set; } = new();
    public SceneObject? GameEndUI { get; set; }
    public SceneObject? SuccessUI { get; set; }
    public SceneObject? FailUI { get; set; }
    public SceneObject? Leaderboard { get; set; }
    public List<SceneObject> MenuUI { get; set; } = new();
    public SceneObject? Header { get; set; }
    public UIText? LevelText { get; set; }
    public SceneObject? MainMenu { get; set; }
    public int SuccessAmount { get; set; }
    public bool FingerDown { get; set; }
    public bool FingerUp { get; set; }
    public SceneObject? SuccessScreen { get; set; }
    private bool _nextTutorialLevel;
    public SkipControl? SkipControl { get; set; }
    public SceneObject? NextButton { get; set; }
    public SceneObject? BackButton { get; set; }
    public SceneObject? SettingsButton { get; set; }
    public UIText? TutorialText { get; set; }
    public UIText? LevelBar { get; set; }
    public bool IsSkipLevel { get; set; }
    /// <summary>Shows the card of a lost daily try, which leads back to the calendar through <see cref="OpenCalendar"/>.</summary>
    public Action? LossShown { get; set; }
    /// <summary>Shows the result card of a board opened from a code, which leads home through <see cref="OpenMenuUI"/>.</summary>
    public Action? CodeResultShown { get; set; }
    /// <summary>The S and F keys decide the level only in development runs.</summary>
    public bool DevelopmentKeys { get; set; }

    protected override void Awake()
    {
        if (LevelText.Exists())
        {
            LevelText!.Text = "LEVEL " + Levels.CurrentLevel;
        }
    }

    protected override void Start()
    {
        Levels.RestartLevel += () => StartRoutine(ResetRoutine());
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

    /// <summary>The board on screen takes no more drawing: it is left for another screen.</summary>
    public void StopDrawing() => SetDrawing(false);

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
