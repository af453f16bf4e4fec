using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>
/// The leaderboard as the game builds it (the result screen's panel and the leaderboard tab, from the shipped
/// data) in a headless world with a level manager, seeded. The panel starts closed, as the result screen has it.
/// </summary>
internal sealed class LeaderboardStage
{
    public LeaderboardStage(int seed = 7, int? storedRank = null, int level = 1, TestWorld? test = null,
        Action<LeaderboardAssets>? tweak = null)
    {
        Test = test ?? new TestWorld(seed: seed);
        Test.Store.SetInt(StoreKeys.GameLevel, level);
        if (storedRank is { } rank)
        {
            Test.Store.SetInt(StoreKeys.LeaderboardPlayerRank, rank);
        }
        Assets = LeaderboardAssets.Load(ShippedFiles.Root);
        tweak?.Invoke(Assets);
        World.Build(() =>
        {
            LevelManager = World.CreateObject("Managers").AddComponent<LevelManager>();
            var canvas = UIFactory.CreateCanvas(World, "Result Canvas");
            var panel = UIFactory.Element(canvas.Transform, "Leaderboard", UIAnchor.Center, new Vector2(0f, -120f), new Vector2(1000f, 700f));
            UIFactory.Element(panel.Transform, "Header", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 100f));
            var board = UIFactory.Element(panel.Transform, "Board", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero);
            Panel = LeaderboardPanelScene.Build(board.Transform, Assets);
            PanelRoot = panel.SceneObject;
            PanelRoot.SetActive(false);
            var menu = UIFactory.CreateCanvas(World, "Menu Canvas");
            Tab = LeaderboardTabScene.Build(UIFactory.Panel(menu.Transform, "Leaderboard Page").Transform, Assets);
            Panel.View.Levels = LevelManager;
            Panel.View.Table = Tab.Table;
        });
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public LeaderboardAssets Assets { get; }
    public LevelManager LevelManager { get; private set; } = null!;
    public LeaderboardPanelScene.Parts Panel { get; private set; } = null!;
    public SceneObject PanelRoot { get; private set; } = null!;
    public LeaderboardTabScene.Parts Tab { get; private set; } = null!;

    public LeaderboardClimb View => Panel.View;
    public LeaderboardRow? Player => View.PlayerSlot;
    public int StoredRank => Test.Store.GetInt(StoreKeys.LeaderboardPlayerRank, -1);
    public int StoredScore => Test.Store.GetInt(StoreKeys.LeaderboardPlayerScore, -1);

    /// <summary>The live rivals, top (best rank) first.</summary>
    public List<LeaderboardRow> Rivals => View.Slots;

    /// <summary>Every row object under the rows' parent that is still there.</summary>
    public List<SceneObject> RowObjects() =>
        View.SlotParent!.Transform.Children.Select(c => c.SceneObject).Where(o => o.Exists()).ToList();

    public static float Pitch(LeaderboardRow row, LeaderboardData data) => row.Height + data.Margin;

    /// <summary>Runs the first frame, so every Start has run.</summary>
    public LeaderboardStage Started()
    {
        Test.Step();
        return this;
    }

    /// <summary>Opens the panel as a won level does, which starts a climb.</summary>
    public LeaderboardStage OpenPanel()
    {
        PanelRoot.SetActive(true);
        return this;
    }

    /// <summary>Shows the leaderboard and runs frames until the showing has finished.</summary>
    public int ShowAndFinish(int previous, int next, string name = "Tester", float frameSeconds = TestWorld.FrameSeconds)
    {
        var done = false;
        View.Show(previous, next, name, Assets.PlayerFlag, () => done = true);
        return Test.StepUntil(() => done, 20_000, frameSeconds);
    }
}
