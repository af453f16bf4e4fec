using Linkline.Game.Home;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The menu's three pages over its footer, in tab order. The calendar and leaderboard pages are built by their own
/// screens; a page whose screen is not given says plainly that there is nothing to show yet. The road's controller
/// sits on the pages' holder, which stays active whichever page is shown.
/// </summary>
public static class MenuPagesView
{
    public sealed record Parts(
        SceneObject Pages,
        SceneObject CalendarPage,
        SceneObject HomePage,
        SceneObject LeaderboardPage,
        HomeRoadBuilder.Parts Road,
        FooterBuilder.Parts Footer);

    /// <param name="buildCalendar">builds the calendar's page under the given holder and returns the page</param>
    /// <param name="buildLeaderboard">the same for the leaderboard's page</param>
    public static Parts Build(Transform menuRoot, bool developmentKeys, Func<Transform, SceneObject>? buildCalendar = null,
        Func<Transform, SceneObject>? buildLeaderboard = null)
    {
        var pages = UIFactory.Panel(menuRoot, "Pages");
        var calendar = buildCalendar?.Invoke(pages.Transform) ?? Empty(pages.Transform, "Calendar Page", "DAILY PUZZLE");
        var home = UIFactory.Panel(pages.Transform, "Home Page").SceneObject;
        var leaderboard = buildLeaderboard?.Invoke(pages.Transform) ?? Empty(pages.Transform, "Leaderboard Page", "LEADERBOARD");
        var road = HomeRoadBuilder.Build(home.Transform, pages.Transform, developmentKeys);
        var footer = FooterBuilder.Build(menuRoot, [calendar, home, leaderboard]);
        return new Parts(pages.SceneObject, calendar, home, leaderboard, road, footer);
    }

    private static SceneObject Empty(Transform pages, string name, string title)
    {
        var page = UIFactory.Panel(pages, name).SceneObject;
        EmptyPageView.Build(page.Transform, title, "Nothing to show here yet.");
        return page;
    }
}
