using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// Turns a level number into a board (type, map image and mirror flag) by walking the level sequence, and
/// picks the boards of bonus levels, replaying a lost one until it is won.
/// </summary>
public sealed partial class MapManager : Singleton<MapManager>
{
    public const string MenuStatusKey = "MenuStatus";
    public const string LastBonusMapStatusKey = "LastBonusMapStatus";
    public const string LastBonusMapIndexKey = "LastBonusMapIndex";
    public const string LastBonusMapMirrorKey = "LastBonusMapMirror";
    public const int BonusLost = 2;

    public List<Level> levelSequence = new();
    public List<Map> _maps = new();
    public int type;
    public int level;
    public int menuStatus;
    public int levelCount;
    public UIButton? buttonPlay;
    public UIText? testText;
    /// <summary>The O and B keys open boards only in development runs.</summary>
    public bool developmentKeys;

    protected override void Start()
    {
        menuStatus = World.Store.GetInt(MenuStatusKey, 0);
        levelCount = StoredLevel.Read(World.Store);
    }

    protected override void Update()
    {
        if (!developmentKeys)
        {
            return;
        }
        if (World.Input.GetKeyDown(Key.O))
        {
            OpenMap(levelCount);
        }
        if (World.Input.GetKeyDown(Key.B))
        {
            BonusMap();
        }
    }

    public void StartGame() => OpenMap(levelCount);

    public void OpenMap(int levelIndex)
    {
        // A normal board: its outcome is never the bonus level's.
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.loadedBonusLevel = false;
        }
        BackgroundController.Instance?.CheckStatus();
        UIManager.Instance?.OpenLevelBar();
        // Levels count from 1; a smaller number would index before the first image.
        var p = Math.Max(StoredLevel.First, levelIndex);
        for (var i = 0; i < levelSequence.Count; i++)
        {
            var entry = levelSequence[i];
            if (i == levelSequence.Count - 1)
            {
                Log.Info("XX Last 8 " + p);
                p = (p - 1) % entry.levelAmount;
                BuildImage(entry, p);
                return;
            }
            if (p - entry.levelAmount < 1)
            {
                BuildImage(entry, p - 1);
                return;
            }
            p -= entry.levelAmount;
        }
    }

    /// <summary>0 when <paramref name="level"/> starts a new board size (and the icon is told the size); non-zero otherwise.</summary>
    public int GetLevelNumber(int level, IBoardSizeMark script)
    {
        for (var i = 0; i < levelSequence.Count; i++)
        {
            var entry = levelSequence[i];
            if (i == levelSequence.Count - 1)
            {
                if (level != 0)
                {
                    return level;
                }
                Mark(entry, script);
                return 0;
            }
            if (level - entry.levelAmount < 1)
            {
                if (level != 1)
                {
                    return level - 1;
                }
                Mark(entry, script);
                return 0;
            }
            level -= entry.levelAmount;
        }
        return 0;
    }

    public void BonusMap()
    {
        World.FindFirst<IBonusTimer>()?.Begin();
        var maps = _maps[(int)MapType.Ten].maps;
        var mirror = World.Random.Range(0, 10) % 2 == 0;
        LevelGenerator.Instance?.Resize((int)MapType.Ten);
        var k = World.Random.Range(0, maps.Count);
        var store = World.Store;
        var storedIndex = store.GetInt(LastBonusMapIndexKey, 0);
        // A stored index past the bonus images cannot come from the game; a fresh pick replaces it.
        if (store.GetInt(LastBonusMapStatusKey, 0) == BonusLost && storedIndex >= 0 && storedIndex < maps.Count)
        {
            k = storedIndex;
            Log.Info("Bonus Failed " + k);
            mirror = store.GetInt(LastBonusMapMirrorKey, 0) == 1;
        }
        else
        {
            Log.Info("Bonus New " + k);
            store.SetInt(LastBonusMapMirrorKey, mirror ? 1 : 0);
            store.SetInt(LastBonusMapIndexKey, k);
        }
        LevelGenerator.Instance?.Init(maps[k], mirror);
        ShowChoice(maps[k], k, mirror);
    }

    private void BuildImage(Level entry, int k)
    {
        var image = _maps[(int)entry._type].maps[k];
        ShowChoice(image, k, entry.isMirror);
        LevelGenerator.Instance?.Resize((int)entry._type);
        LevelGenerator.Instance?.Init(image, entry.isMirror);
    }

    private void ShowChoice(ImageData image, int k, bool mirror)
    {
        if (testText.Exists())
        {
            testText!.Text = " " + image.Name + "Index " + k + " Mir: " + (mirror ? "True" : "False");
        }
    }

    private void Mark(Level entry, IBoardSizeMark script)
    {
        script.gridNumber = (int)entry._type + 4;
        Log.Info("Hoooop " + entry._type + " " + (int)entry._type);
    }
}
