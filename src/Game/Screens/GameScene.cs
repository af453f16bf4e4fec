using System.Numerics;
using Linkline.Game.Background;
using Linkline.Game.Board.Building;
using Linkline.Game.CameraRig;
using Linkline.Game.Content;
using Linkline.Game.Daily;
using Linkline.Game.Development;
using Linkline.Game.Home;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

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
        var levelMaps = managers.AddComponent<LevelMaps>(m =>
        {
            m.LevelSequence = content.LevelSequence;
            m.Maps = content.Maps;
            m.Endless = content.Endless;
            m.DevelopmentKeys = developmentKeys;
        });
        var ui = managers.AddComponent<ScreenFlow>(u =>
        {
            u.DevelopmentKeys = developmentKeys;
            u.Levels = levelManager;
        });
        levelManager.Maps = levelMaps;
        levelManager.Flow = ui;
        levelMaps.Levels = levelManager;
        levelMaps.Flow = ui;

        var rig = BuildCameraRig(world, flow, developmentKeys);
        var boardParts = BoardScene.BuildInto(world, rig, content.Board);
        var board = boardParts.Generator;
        levelMaps.Board = board;
        ui.Board = board;
        board.Levels = levelManager;
        board.Flow = ui;
        board.Framing = rig.Framing;
        boardParts.Pointer.Levels = levelManager;
        var background = BackgroundView.Build(world, rig.Camera, content.Backgrounds, flow.BackgroundChangeFrequency);
        background.Levels = levelManager;
        levelMaps.Background = background;

        var game = GameScreenView.Build(world, flow, rig.CameraOrigin);
        game.Restart.Board = board;
        game.Restart.Flow = ui;
        game.Skip.Flow = ui;
        game.BoardRotator.Flow = ui;
        game.BoardRotator.Levels = levelManager;
        var menu = MenuShellView.Build(world);
        var result = ResultScreenView.Build(world);
        var climb = content.Leaderboard is { } leaderboard ? LeaderboardPanelScene.Build(result.Leaderboard.Transform.GetChild(1), leaderboard).View : null;
        var resultScreen = result.Leaderboard.AddComponent<ResultScreen>(r =>
        {
            r.Levels = levelManager;
            r.GameEndUI = result.GameEndUI;
            r.SuccessUI = result.SuccessUI;
            r.NextButton = result.NextButton.SceneObject;
            r.Stars = result.Stars;
            r.CoinCounter = result.CoinCounter;
            r.CaptionText = result.StarCaption;
        });
        ui.ResultCoins = result.CoinCounter;
        var codeResult = managers.AddComponent<CodeResult>(c =>
        {
            c.Card = resultScreen;
            c.TitleText = result.Title;
            c.MovesText = result.Moves;
            c.CoinReward = result.CoinCounter.SceneObject;
            c.NextButton = result.NextButton.SceneObject;
            c.HomeButton = result.HomeButton;
            c.GoneHome = ui.OpenMenuUI;
        });
        result.HomeButton.OnClick.AddListener(codeResult.Home);
        ui.CodeResultShown = codeResult.Show;
        GhostFingerView.Build(world, board, ui, game.TutorialText.SceneObject);
        NewSizeCardView.Build(world, board, boardParts.Pointer, levelMaps, levelManager);
        var tutorial = TutorialSuccessView.Build(world);
        tutorial.Continue.OnClick.AddListener(ui.NextTutorial);
        var header = HeaderView.Build(world, flow);
        header.Wallet.Levels = levelManager;
        game.Skip.Wallet = header.Wallet;
        ui.Wallet = header.Wallet;
        header.Root.AddComponent<HeaderBackdrop>(b =>
        {
            b.Backdrop = header.Backdrop;
            b.Cards.Add(result.GameEndUI);
            b.Cards.Add(tutorial.Root);
        });
        menu.Root.AddComponent<HomeMenu>(h =>
        {
            h.Levels = levelManager;
            h.Flow = ui;
            h.PlayButton = menu.Play;
            h.LevelLabel = menu.LevelLabel;
            h.HeaderLevelText = header.LevelText;
        });
        SettingsPanel? settings = null;
        header.Settings.OnClick.AddListener(() => settings!.Open());
        // Leaving a bonus level asks first, as the give-up control does; given up, it counts as lost and the same
        // board is offered again.
        var timerPanel = TimerPanelView.Build(world);
        var timer = timerPanel.Timer;
        header.Back.OnClick.AddListener(() => Leave(ui, timerPanel.Asking));
        var menus = MenuScene.Build(world, content, rig, menu, header, developmentKeys);
        settings = menus.Settings.Opener;
        menus.Workshop.Screen.PlayBoard = (made, back) => levelManager.PlayCode(made, back);
        ui.Haptics = menus.Haptics;
        timer.Flow = ui;
        ui.Timer = timer;
        levelMaps.Timer = timer;
        ui.Calendar = menus.Calendar;
        ui.Tabs = menus.Pages.Footer.Footer;
        timer.Haptics = menus.Haptics;
        MenuShellView.BuildOpenCode(menus.Pages.HomePage.Transform).Levels = levelManager;
        menus.Calendar.Levels = levelManager;
        menus.Pages.Road.Controller.Levels = levelManager;
        foreach (var icon in menus.Pages.Road.Icons)
        {
            icon.Maps = levelMaps;
        }
        if (climb is not null)
        {
            climb.Levels = levelManager;
            climb.Table = menus.Table!;
        }
        var lossCard = LossCardView.Build(world);
        var loss = lossCard.Card;
        ui.LossShown = () => loss.Show(timer.TimedOut);
        loss.Left += ui.OpenCalendar;
        var extras = ExtrasScene.Build(world, board, ui, game, result, header, menu.Root);
        resultScreen.Rating = extras.Rating;
        codeResult.Rating = extras.Rating;
        ui.Rating = extras.Rating;
        extras.Keys.Footer = menus.Pages.Footer.Footer;
        extras.Keys.GiveUpQuestion = timerPanel.Asking;
        extras.Keys.LossCard = loss;
        extras.Keys.Settings = settings;
        ExtrasScene.AddLabelSwitch(settings, extras.Labels);
        board.Labels = extras.Labels;
        extras.Keys.BoardKeys = managers.AddComponent<BoardKeys>(k =>
        {
            k.Pointer = boardParts.Pointer;
            k.Generator = board;
            k.Ui = ui;
            k.GameScreen = game.Root;
            k.MenuRoot = menu.Root;
            k.GameEndUI = result.GameEndUI;
            k.TutorialSuccess = tutorial.Root;
            k.Settings = settings;
        });
        if (developmentKeys)
        {
            var development = DevelopmentPanelView.Build(world);
            development.LevelChanger.Levels = levelManager;
            MenuScene.KeepClearOfFooter(development.Root, menu);
        }

        levelManager.NextButton = result.NextButton;
        // The house leaves the board for the home menu (a play-test for the workshop); a bonus board in play is not left
        // without the question. On the first level a fresh scene would bring the same board straight back, so the menu
        // opens over it, as Esc does.
        game.Retry.OnClick.AddListener(() =>
        {
            if (timer.IsCounting)
            {
                timerPanel.Asking.Ask();
            }
            else if (levelManager.LeaveCodeBoard())
            {
                return;
            }
            else if (levelManager.SceneOpensOnBoard)
            {
                extras.Keys.LeaveLevelForHome();
            }
            else
            {
                levelManager.ReloadCurrentScene();
            }
        });
        levelMaps.ButtonPlay = menu.Play;
        ui.Confetti = rig.Confetti;
        ui.TapToStart = game.TapToStart;
        ui.Stars = result.Stars;
        ui.GameEndUI = result.GameEndUI;
        ui.SuccessUI = result.SuccessUI;
        ui.FailUI = result.FailUI;
        ui.Leaderboard = result.Leaderboard;
        ui.MenuUI = new List<SceneObject> { menu.Root };
        ui.Header = header.Root;
        ui.LevelText = header.LevelText;
        ui.MainMenu = game.Root;
        ui.SuccessScreen = tutorial.Root;
        ui.SkipControl = game.Skip;
        ui.NextButton = result.NextButton.SceneObject;
        ui.BackButton = header.Back.SceneObject;
        ui.SettingsButton = header.Settings.SceneObject;
        ui.TutorialText = game.TutorialText;
        ui.LevelBar = game.LevelBar;
        managers.AddComponent<FocusPause>(p =>
        {
            p.PausedCard = PausedCardView.Build(world);
            p.Timer = timer;
        });
        // Every control on screen is reachable from the keyboard and the pad; each screen's way on takes the focus.
        tutorial.Continue.SceneObject.AddComponent<FocusOnShow>();
        result.NextButton.SceneObject.AddComponent<FocusOnShow>();
        result.HomeButton.SceneObject.AddComponent<FocusOnShow>();
        lossCard.Back.SceneObject.AddComponent<FocusOnShow>();
        menu.Play.SceneObject.AddComponent<FocusOnShow>();
        world.Events.Focus.Enabled = true;
        game.Root.AddComponent<GameScreenRefresh>(r =>
        {
            r.LevelText = header.LevelText;
            r.LevelBar = game.LevelBar;
            r.TutorialText = game.TutorialText;
            r.Board = board;
            r.Levels = levelManager;
        });
    }

    /// <summary>The header's back control: a bonus board in play asks the question first.</summary>
    private static void Leave(ScreenFlow ui, GiveUpQuestion question)
    {
        if (question.Timer is { IsCounting: true })
        {
            question.Ask();
            return;
        }
        ui.FailGame();
    }

    /// <summary>
    /// The camera under a pivot that the board moves to its own centre, so a turn of the pivot turns the view about
    /// the board; with the size fit, the shake and the confetti on the camera.
    /// </summary>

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
        var framing = cameraObject.AddComponent<CameraFraming>(c => c.Camera = camera);
        cameraObject.AddComponent<CameraNoise>();
        cameraObject.AddComponent<CameraShake>(s =>
        {
            s.Duration = flow.ShakeDuration;
            s.Amplitude = flow.ShakeAmplitude;
            s.Frequency = flow.ShakeFrequency;
            s.DevelopmentKeys = developmentKeys;
        });
        var confetti = ConfettiView.Build(world, cameraObject.Transform);
        return new SceneRig(camera, origin.Transform, confetti, framing);
    }
}
