using Linkline.Game.Background;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Home;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Levels;

/// <summary>
/// Turns a level number into a board (type, map image and mirror flag) by walking the level sequence, and
/// picks the boards of bonus levels, replaying a lost one until it is won.
/// </summary>
public sealed partial class LevelMaps : Behaviour
{
    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }

    private LevelManager? _levels;
    private BackgroundCycle? _background;
    private ScreenFlow? _flow;

    /// <summary>The level manager, told what kind of board is loaded.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The background, which steps its look as the levels go by.</summary>
    [Wired] public BackgroundCycle Background { get => this.Required(_background); set => _background = value; }
    /// <summary>The bonus level's clock, started with a bonus board; none in a scene built without the calendar.</summary>
    [Wired] public IBonusTimer? Timer { get; set; }
    /// <summary>The screen flow, which shows the level bar over a new board.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    public const int BonusLost = 2;

    public List<LevelRun> LevelSequence { get; set; } = new();
    public List<MapSet> Maps { get; set; } = new();
    public int Type { get; set; }
    public int LevelNumber { get; set; }
    public int MenuStatus { get; set; }
    private int _levelCount;
    public UIButton? ButtonPlay { get; set; }
    public UIText? TestText { get; set; }
    /// <summary>The O and B keys open boards only in development runs.</summary>
    public bool DevelopmentKeys { get; set; }

    protected override void Start()
    {
        MenuStatus = World.Store.GetInt(StoreKeys.MenuStatus, 0);
        _levelCount = StoredLevel.Read(World.Store);
    }

    protected override void Update()
    {
        BuildEndlessWhenMade();
        if (!DevelopmentKeys)
        {
            return;
        }
        if (World.Input.GetKeyDown(Key.O))
        {
            OpenMap(_levelCount);
        }
        if (World.Input.GetKeyDown(Key.B))
        {
            BonusMap();
        }
    }

    public void StartGame() => OpenMap(_levelCount);

    public void OpenMap(int levelIndex)
    {
        // A normal board: its outcome is never the bonus level's.
        Levels.LoadedBonusLevel = false;
        Levels.LoadedCodeBoard = false;
        Background.CheckStatus();
        Flow.OpenLevelBar();
        // The board asked for last is the one shown, even when an endless board asked for before is made later.
        _endlessWanted = null;
        EndlessOnScreen = null;
        // Levels count from 1; a smaller number would index before the first image.
        var p = Math.Max(StoredLevel.First, levelIndex);
        if (p >= EndlessRoad.FirstLevel)
        {
            OpenEndless(p);
            return;
        }
        for (var i = 0; i < LevelSequence.Count; i++)
        {
            var entry = LevelSequence[i];
            if (i == LevelSequence.Count - 1)
            {
                Log.Info("XX Last 8 " + p);
                p = (p - 1) % entry.LevelAmount;
                BuildImage(entry, p);
                return;
            }
            if (p - entry.LevelAmount < 1)
            {
                BuildImage(entry, p - 1);
                return;
            }
            p -= entry.LevelAmount;
        }
    }

    /// <summary>0 when <paramref name="level"/> starts a new board size (and the icon is told the size); non-zero otherwise.</summary>
    public int GetLevelNumber(int level, IBoardSizeMark script)
    {
        if (level >= EndlessRoad.FirstLevel)
        {
            return EndlessLevelNumber(level, script);
        }
        for (var i = 0; i < LevelSequence.Count; i++)
        {
            var entry = LevelSequence[i];
            if (i == LevelSequence.Count - 1)
            {
                if (level != 0)
                {
                    return level;
                }
                Mark(entry, script);
                return 0;
            }
            if (level - entry.LevelAmount < 1)
            {
                if (level != 1)
                {
                    return level - 1;
                }
                Mark(entry, script);
                return 0;
            }
            level -= entry.LevelAmount;
        }
        return 0;
    }

    public void BonusMap()
    {
        _endlessWanted = null;
        EndlessOnScreen = null;
        Timer?.Begin();
        var maps = Maps[(int)MapType.Ten].Maps;
        var mirror = World.Random.Range(0, 10) % 2 == 0;
        Board?.Resize((int)MapType.Ten);
        var k = World.Random.Range(0, maps.Count);
        var store = World.Store;
        var storedIndex = store.GetInt(StoreKeys.LastBonusMapIndex, 0);
        // A stored index past the bonus images cannot come from the game; a fresh pick replaces it.
        if (store.GetInt(StoreKeys.LastBonusMapStatus, 0) == BonusLost && storedIndex >= 0 && storedIndex < maps.Count)
        {
            k = storedIndex;
            Log.Info(LogTexts.BonusFailedPrefix + k);
            mirror = store.GetInt(StoreKeys.LastBonusMapMirror, 0) == 1;
        }
        else
        {
            Log.Info(LogTexts.BonusNewPrefix + k);
            store.SetInt(StoreKeys.LastBonusMapMirror, mirror ? 1 : 0);
            store.SetInt(StoreKeys.LastBonusMapIndex, k);
        }
        Board?.Init(maps[k], mirror);
        ShowChoice(maps[k], k, mirror);
    }

    private void BuildImage(LevelRun entry, int along)
    {
        var k = entry.FirstImage + along;
        var image = Maps[(int)entry.Type].Maps[k];
        ShowChoice(image, k, entry.IsMirror);
        Board?.Resize((int)entry.Type);
        Board?.Init(image, entry.IsMirror);
    }

    private void ShowChoice(ImageData image, int k, bool mirror)
    {
        if (TestText.Exists())
        {
            TestText!.Text = " " + image.Name + "Index " + k + " Mir: " + (mirror ? "True" : "False");
        }
    }

    private void Mark(LevelRun entry, IBoardSizeMark script)
    {
        script.BoardSize = (int)entry.Type + 4;
        Log.Info("Hoooop " + entry.Type + " " + (int)entry.Type);
    }
}
