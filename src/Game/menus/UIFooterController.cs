using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

/// <summary>
/// The menu's footer with its three tabs. Selecting a tab animates its button, idles the other two, switches the page
/// through the three page toggles, and refreshes the page where it needs it (the calendar, the level road).
/// </summary>
public sealed class UIFooterController : Singleton<UIFooterController>, IHomeTabs, IBoardFooter
{
    public enum Status
    {
        Calendar = 0,
        Home = 1,
        Leaderboard = 2,
    }

    public UIButton? buttonCalendar;
    public UIButton? buttonHome;
    public UIButton? buttonLeaderboard;
    public UIButtonController? calendarController;
    public UIButtonController? homeController;
    public UIButtonController? leaderboardController;
    /// <summary>The page toggles in tab order: 0 Calendar, 1 Home, 2 Leaderboard.</summary>
    public List<UIToggle> toggles = new();
    public UIToggleGroup? toggleGroup;
    public ParticleEffect? particle;
    public Status _status;

    protected override void Awake() => Log.Info("Width is " + (int)World.Input.ScreenSize.X);

    protected override void Start()
    {
        buttonCalendar?.OnClick.AddListener(CalendarClick);
        buttonHome?.OnClick.AddListener(HomeClick);
        buttonLeaderboard?.OnClick.AddListener(LeaderboardClick);
        _status = Status.Home;
    }

    public void CalendarClick()
    {
        StopParticle();
        Log.Info("Click Calendar");
        DailyPuzzleController.Instance?.StartCalendar();
        calendarController?.OnClick();
        calendarController?.ManualSelect();
        homeController?.Idle();
        leaderboardController?.Idle();
        _status = Status.Calendar;
        ButtonChange(toggles[0]);
    }

    public void HomeClick()
    {
        Log.Info("Click Home");
        homeController?.OnClick();
        homeController?.ManualSelect();
        calendarController?.Idle();
        leaderboardController?.Idle();
        HomeScreenController.Instance?.UpdateNodes();
        ButtonChange(toggles[1]);
        _status = Status.Home;
    }

    public void LeaderboardClick()
    {
        StopParticle();
        leaderboardController?.OnClick();
        leaderboardController?.ManualSelect();
        calendarController?.Idle();
        homeController?.Idle();
        ButtonChange(toggles[2]);
        _status = Status.Leaderboard;
    }

    /// <summary>Every tab in its idle look; the selected tab stays what it was.</summary>
    public void IdleButtons()
    {
        leaderboardController?.Idle();
        calendarController?.Idle();
        homeController?.Idle();
    }

    /// <summary>Only <paramref name="tempToggle"/> on, each change told to the toggle's listeners.</summary>
    public void ButtonChange(UIToggle tempToggle)
    {
        foreach (var toggle in toggles)
        {
            toggle.IsOn = toggle == tempToggle;
        }
        toggleGroup?.NotifyToggleOn(tempToggle);
    }

    private void StopParticle()
    {
        if (particle is not null && particle.IsPlaying)
        {
            particle.Stop();
            particle.SceneObject.SetActive(false);
        }
    }
}
