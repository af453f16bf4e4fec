using System.Globalization;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Calendar;

/// <summary>
/// The calendar page with the level manager and the wallet, on a fake calendar. A store can be carried from one
/// scene to the next: a new scene on the same store is the app started again, on whatever day the clock says.
/// </summary>
public sealed class CalendarScene
{
    /// <summary>Thursday 14 March 2024, a quarter past ten in the morning.</summary>
    public static readonly DateTime Today = new(2024, 3, 14, 10, 15, 0);

    public CalendarScene(MemoryStore? store = null, DateTime? now = null, int? coins = null)
    {
        Store = store ?? new MemoryStore();
        if (coins is { } balance)
        {
            Store.SetInt(StoreKeys.Coins, balance);
            Store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        }
        Clock = new FakeClock(now ?? Today);
        World = new World(Store, Clock) { RethrowExceptions = true };
        World.Log.AddSink(Log);
        World.RegisterScene(Build);
        World.LoadSceneNow(0);
        Step();
    }

    public MemoryStore Store { get; }
    public FakeClock Clock { get; }
    public World World { get; }
    public CapturingLogSink Log { get; } = new();
    public CalendarPageView.Parts Page { get; private set; } = null!;
    public DailyPuzzle Calendar => Page.Controller;
    public LevelManager LevelManager { get; private set; } = null!;

    public DateTime Now => Clock.Now;
    public string TodayText => Day(0);

    /// <summary>The stored form of the day <paramref name="offset"/> days from now.</summary>
    public string Day(int offset) => Clock.Now.Date.AddDays(offset).ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    public int Coins => Store.GetInt(StoreKeys.Coins, 0);
    /// <summary>The keys of the cycle's day marks, first day first.</summary>
    public static readonly string[] DayKeys = [.. Enumerable.Range(0, DailyPuzzle.CycleDays).Select(StoreKeys.PuzzleDate)];

    public int[] Results => DayKeys.Select(key => Store.GetInt(key, 0)).ToArray();

    /// <summary>The app started again on the same store, <paramref name="days"/> days later at the same time of day.</summary>
    public CalendarScene Reopen(int days = 0) => new(Store, Clock.Now.AddDays(days));

    public void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(seconds);
        }
    }

    public void Tap(UIButton button)
    {
        World.Input.Press(button.GetComponent<UIRect>()!.CanvasCenter);
        Step();
        World.Input.Release();
        Step();
    }

    /// <summary>Today's try is started from the current control and won; the level flow selects the calendar tab first.</summary>
    public void PlayAndWin()
    {
        StartTry();
        Calendar.StartCalendar();
        Calendar.LevelPassed(true);
        Step();
    }

    /// <summary>Today's try is started from the current control and lost; the calendar tab is selected afterwards.</summary>
    public void PlayAndLose()
    {
        StartTry();
        Calendar.LevelPassed(false);
        Calendar.StartCalendar();
        Step();
    }

    /// <summary>Presses the current play control once the last level change is over, as a player's next press would.</summary>
    public void StartTry()
    {
        WaitOutLevelChange();
        var control = Page.PlayFree.SceneObject.ActiveInHierarchy ? Page.PlayFree : Page.PlayPaid;
        Assert.True(control.IsInteractable(), "the play control cannot be pressed");
        Tap(control);
    }

    public void WaitOutLevelChange()
    {
        for (var frame = 0; !LevelManager.CanChangeLevel; frame++)
        {
            Assert.True(frame < 300, "the level change guard did not end");
            Step();
        }
    }

    /// <summary>What the page offers: which play control, whether it can be pressed, which warning control lies over it.</summary>
    public Offer Offered()
    {
        var free = Page.PlayFree.SceneObject.ActiveInHierarchy;
        var paid = Page.PlayPaid.SceneObject.ActiveInHierarchy;
        Assert.NotEqual(free, paid);
        var current = free ? Page.PlayFree : Page.PlayPaid;
        var warning = (Page.DailyWarningButton.SceneObject.ActiveInHierarchy, Page.CoinWarningButton.SceneObject.ActiveInHierarchy) switch
        {
            (false, false) => Warning.None,
            (true, false) => Warning.Daily,
            (false, true) => Warning.Coin,
            _ => throw new InvalidOperationException("both warning controls are shown"),
        };
        return new Offer(free ? Control.Free : Control.Paid, current.Interactable, warning);
    }

    /// <summary>Each day cell as (mark, connector shown).</summary>
    public (Mark Mark, bool Connector)[] Cells() => Page.Days.Select(d =>
    {
        var won = d.CorrectDaily!.ActiveSelf;
        var lost = d.WrongDaily!.ActiveSelf;
        Assert.False(won && lost);
        return (won ? Mark.Won : lost ? Mark.Lost : Mark.None, d.Fill?.ActiveSelf ?? false);
    }).ToArray();

    /// <summary>Writes a cycle into the store as the game would have left it.</summary>
    public static MemoryStore StoredCycle(DateTime now, int firstDay, int lastDay, int[] results, int tries = 0, int? coins = 1000)
    {
        var store = new MemoryStore();
        string Day(int offset) => now.Date.AddDays(offset).ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);
        store.SetString(StoreKeys.FirstPlayDay, Day(firstDay));
        store.SetString(StoreKeys.LastPlayDay, Day(lastDay));
        for (var i = 0; i < results.Length; i++)
        {
            store.SetInt(StoreKeys.PuzzleDate(i), results[i]);
        }
        store.SetInt(StoreKeys.DailyTryAmount, tries);
        if (coins is { } balance)
        {
            store.SetInt(StoreKeys.Coins, balance);
            store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        }
        return store;
    }

    private void Build(World world)
    {
        LevelManager = world.CreateObject("Managers").AddComponent<LevelManager>();
        var wallet = world.CreateObject("Wallet").AddComponent<Wallet>(w => w.Levels = LevelManager);
        var canvas = UIFactory.CreateCanvas(world, "Menu Canvas", 10);
        Page = CalendarPageView.Build(world, canvas.Transform, wallet);
        Page.Controller.Levels = LevelManager;
    }
}

public enum Control
{
    Free,
    Paid,
}

public enum Warning
{
    None,
    Daily,
    Coin,
}

public enum Mark
{
    None,
    Lost,
    Won,
}

public readonly record struct Offer(Control Control, bool Pressable, Warning Warning);
