using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Home;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The menu's footer with its three tabs. Selecting a tab animates its button, idles the other two, switches the page
/// through the three page toggles, and refreshes the page where it needs it (the calendar, the level road).
/// </summary>
public sealed class Footer : Behaviour, IHomeTabs, IBoardFooter
{
    public enum Status
    {
        Calendar = 0,
        Home = 1,
        Leaderboard = 2,
    }

    /// <summary>The daily puzzle, started when its tab opens; none in a scene built without the calendar page.</summary>
    [Wired] public DailyPuzzle? Calendar { get; set; }
    /// <summary>The home road, brought up to date when its tab opens.</summary>
    [Wired] public HomeRoad? Road { get; set; }
    public UIButton? ButtonCalendar { get; set; }
    public UIButton? ButtonHome { get; set; }
    public UIButton? ButtonLeaderboard { get; set; }
    public FooterTab? CalendarTab { get; set; }
    public FooterTab? HomeTab { get; set; }
    public FooterTab? LeaderboardTab { get; set; }
    /// <summary>The page toggles in tab order: 0 Calendar, 1 Home, 2 Leaderboard.</summary>
    public List<UIToggle> Toggles { get; set; } = new();
    public UIToggleGroup? ToggleGroup { get; set; }
    public ParticleEffect? Particle { get; set; }
    public Status State { get; set; }

    protected override void Awake() => Log.Info("Width is " + (int)World.Input.ScreenSize.X);

    protected override void Start()
    {
        ButtonCalendar?.OnClick.AddListener(CalendarClick);
        ButtonHome?.OnClick.AddListener(HomeClick);
        ButtonLeaderboard?.OnClick.AddListener(LeaderboardClick);
        State = Status.Home;
    }

    public void CalendarClick()
    {
        StopParticle();
        Log.Info(LogTexts.ClickCalendar);
        Calendar?.StartCalendar();
        CalendarTab?.OnClick();
        CalendarTab?.ManualSelect();
        HomeTab?.Idle();
        LeaderboardTab?.Idle();
        State = Status.Calendar;
        ButtonChange(Toggles[0]);
    }

    public void HomeClick()
    {
        Log.Info(LogTexts.ClickHome);
        HomeTab?.OnClick();
        HomeTab?.ManualSelect();
        CalendarTab?.Idle();
        LeaderboardTab?.Idle();
        Road?.UpdateNodes();
        ButtonChange(Toggles[1]);
        State = Status.Home;
    }

    public void LeaderboardClick()
    {
        StopParticle();
        LeaderboardTab?.OnClick();
        LeaderboardTab?.ManualSelect();
        CalendarTab?.Idle();
        HomeTab?.Idle();
        ButtonChange(Toggles[2]);
        State = Status.Leaderboard;
    }

    /// <summary>Every tab in its idle look; the selected tab stays what it was.</summary>
    public void IdleButtons()
    {
        LeaderboardTab?.Idle();
        CalendarTab?.Idle();
        HomeTab?.Idle();
    }

    /// <summary>Only <paramref name="tempToggle"/> on, each change told to the toggle's listeners.</summary>
    public void ButtonChange(UIToggle tempToggle)
    {
        foreach (var toggle in Toggles)
        {
            toggle.IsOn = toggle == tempToggle;
        }
        ToggleGroup?.NotifyToggleOn(tempToggle);
    }

    private void StopParticle()
    {
        if (Particle is not null && Particle.IsPlaying)
        {
            Particle.Stop();
            Particle.SceneObject.SetActive(false);
        }
    }
}
