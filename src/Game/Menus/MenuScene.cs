using Linkline.Game.Audio;
using Linkline.Game.Board.Feedback;
using Linkline.Game.CameraRig;
using Linkline.Game.Content;
using Linkline.Game.Daily;
using Linkline.Game.Home;
using Linkline.Game.Leaderboard;
using Linkline.Game.Screens;
using Linkline.Game.Workshop;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// Puts the menus into the game scene: sound and haptics on the main camera, the pages and footer tabs in the home
/// menu with the play control on the home page, and the settings panel that the header's settings control opens.
/// </summary>
public static class MenuScene
{
    public sealed record Parts(MenuPagesView.Parts Pages, SettingsPanelBuilder.Parts Settings, SoundRig.Parts? Sound, Haptics Haptics,
        WorkshopScene.Parts Workshop, DailyPuzzle Calendar, LeaderboardTable? Table);

    public static Parts Build(World world, GameContent content, SceneRig rig, MenuShellView.Parts menu, HeaderView.Parts header, bool developmentKeys)
    {
        var camera = rig.Camera.SceneObject;
        // Haptics need no content; the sounds do, and a scene built without them is silent.
        var sound = content.Menus is { } menus ? SoundRig.Build(camera, menus.Sounds, menus.Bank, developmentKeys) : null;
        var haptics = sound?.Haptics ?? camera.AddComponent<Haptics>();
        camera.AddComponent<BoardFeedbackRelay>(r =>
        {
            r.Audio = sound?.Audio;
            r.Haptics = haptics;
        });

        menu.Root.AddComponent<MenuRoot>();
        header.Root.AddComponent<Header>();
        // The calendar is one of the menu's pages; the footer's calendar tab brings it into view.
        CalendarPageView.Parts? calendar = null;
        LeaderboardTabScene.Parts? table = null;
        var pages = MenuPagesView.Build(menu.Root.Transform, developmentKeys, page => (calendar = CalendarPageView.Build(world, page, header.Wallet)).Root,
            content.Leaderboard is { } leaderboard
                ? holder => (table = LeaderboardTabScene.Build(UIFactory.Panel(holder, "Leaderboard Page").Transform, leaderboard)).Page
                : null);
        pages.Footer.Footer.Calendar = calendar!.Controller;
        pages.Footer.Footer.Road = pages.Road.Controller;
        menu.PlayControl.Transform.SetParent(pages.HomePage.Transform);
        var settings = SettingsPanelBuilder.Build(world);
        settings.Settings.Audio = sound?.Audio;
        settings.Settings.Haptics = haptics;
        var workshop = WorkshopScene.Build(world, pages.HomePage.Transform, content.Board, content.WorkshopShelf);
        return new Parts(pages, settings, sound, haptics, workshop, calendar.Controller, table?.Table);
    }

    /// <summary>While the menu shows, the development panel stands under the header instead of over the footer.</summary>
    public static void KeepClearOfFooter(SceneObject developmentPanel, MenuShellView.Parts menu)
    {
        var rect = developmentPanel.GetComponent<UIRect>()!;
        developmentPanel.AddComponent<MenuAwarePosition>(p =>
        {
            p.Menu = menu.Root;
            p.InGame = rect.AnchoredPosition;
            p.InMenu = rect.AnchoredPosition with { Y = Canvas.DesignHeight - UiTheme.HeaderHeight - rect.SizeDelta.Y - rect.AnchoredPosition.Y };
        });
    }
}
