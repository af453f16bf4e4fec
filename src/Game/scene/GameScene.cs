using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>
/// Builds the whole game scene: the managers, the camera rig with its background and confetti, the board, and
/// every screen, with each field wired. The retry control loads it again from scratch; only stored keys carry over.
/// </summary>
public static class GameScene
{
    /// <summary>The smallest board's framing; the first board load eases it to its own layout's size.</summary>
    private const float StartCameraSize = 5f;

    public static void Build(World world, GameContent content, bool developmentKeys)
    {
        var flow = content.Flow;
        // The level manager is created first: everything else reads the level it loads when it is created.
        var managers = world.CreateObject("Managers");
        var levelManager = managers.AddComponent<LevelManager>();
        var mapManager = managers.AddComponent<MapManager>(m =>
        {
            m.levelSequence = content.LevelSequence;
            m._maps = content.Maps;
            m.developmentKeys = developmentKeys;
        });
        var ui = managers.AddComponent<UIManager>(u => u.developmentKeys = developmentKeys);

        var rig = BuildCameraRig(world, flow, developmentKeys);
        BoardScene.BuildInto(world, rig, content.Board);
        BackgroundView.Build(world, rig.Camera, content.Backgrounds, flow.BackgroundChangeFrequency);

        var game = GameScreenView.Build(world, flow, rig.CameraOrigin);
        var menu = MenuShellView.Build(world);
        var result = ResultScreenView.Build(world);
        if (content.Leaderboard is { } leaderboard)
        {
            LeaderboardPanelScene.Build(result.Leaderboard.Transform.GetChild(1), leaderboard);
        }
        result.Leaderboard.AddComponent<ResultScreen>(r =>
        {
            r.gameEndUI = result.GameEndUI;
            r.successUI = result.SuccessUI;
            r.nextButton = result.NextButton.SceneObject;
            r.stars = result.Stars;
            r.coinCounter = result.CoinCounter;
        });
        var tutorial = TutorialSuccessView.Build(world);
        tutorial.Continue.OnClick.AddListener(ui.NextTutorial);
        var header = HeaderView.Build(world, flow);
        menu.Root.AddComponent<HomeMenu>(h =>
        {
            h.playButton = menu.Play;
            h.levelLabel = menu.LevelLabel;
            h.headerLevelText = header.LevelText;
        });
        header.Settings.OnClick.AddListener(() => world.FindFirst<ISettingsPanel>()?.Open());
        // Leaving a bonus level gives it up, as the give-up control does: it counts as lost and the clock stops at
        // once, so the time cannot run out on top of it; the same board is offered again.
        var timer = TimerPanelView.Build(world).Timer;
        header.Back.OnClick.AddListener(() => GiveUp(ui, timer));
        MenuScene.Build(world, content, rig, menu, header, developmentKeys);
        ExtrasScene.AddLabelSwitch(world, ExtrasScene.Build(world, game, result, header, menu.Root).Labels);
        if (developmentKeys)
        {
            MenuScene.KeepClearOfFooter(DevelopmentPanelView.Build(world).Root, menu);
        }

        levelManager.nextButton = result.NextButton;
        levelManager.retryButton = game.Retry;
        mapManager.buttonPlay = menu.Play;
        ui.confetti = rig.Confetti;
        ui.tapToStart = game.TapToStart;
        ui.stars = result.Stars;
        ui.gameEndUI = result.GameEndUI;
        ui.successUI = result.SuccessUI;
        ui.failUI = result.FailUI;
        ui.leaderboard = result.Leaderboard;
        ui.menuUI = new List<SceneObject> { menu.Root };
        ui.header = header.Root;
        ui.levelText = header.LevelText;
        ui.mainMenu = game.Root;
        ui.successScreen = tutorial.Root;
        ui.skipButtonController = game.Skip;
        ui.nextButton = result.NextButton.SceneObject;
        ui.backButton = header.Back.SceneObject;
        ui.settingsButton = header.Settings.SceneObject;
        ui.tutorialText = game.TutorialText;
        ui.levelBar = game.LevelBar;
        game.Root.AddComponent<GameScreenRefresh>(r =>
        {
            r.levelText = header.LevelText;
            r.levelBar = game.LevelBar;
            r.tutorialText = game.TutorialText;
        });
    }

    /// <summary>
    /// The camera under a pivot that the board moves to its own centre, so a turn of the pivot turns the view about
    /// the board; with the size fit, the shake and the confetti on the camera.
    /// </summary>
    private static void GiveUp(UIManager ui, TimerController timer)
    {
        if (timer.isCounting)
        {
            timer.FailClose();
            return;
        }
        ui.FailGame();
    }

    private static SceneRig BuildCameraRig(World world, FlowSettings flow, bool developmentKeys)
    {
        var origin = world.CreateObject("Camera Origin");
        var cameraObject = world.CreateObject("Main Camera", origin.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, BoardScene.CameraPosition.Z);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = StartCameraSize;
            c.BackgroundColor = UiTheme.BackgroundBottom;
        });
        cameraObject.AddComponent<CameraController>(c => c._camera = camera);
        cameraObject.AddComponent<CameraNoise>();
        cameraObject.AddComponent<CameraShakeController>(s =>
        {
            s.duration = flow.ShakeDuration;
            s.amplitude = flow.ShakeAmplitude;
            s.frequency = flow.ShakeFrequency;
            s.developmentKeys = developmentKeys;
        });
        var confetti = ConfettiView.Build(world, cameraObject.Transform);
        return new SceneRig(camera, origin.Transform, confetti);
    }
}
