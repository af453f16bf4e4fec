/*
 * Sends Escape and Enter through the whole menu scene and checks which screen or control reacts.
 * Escape goes to the innermost thing first: an edited field, then an open panel, then the level or
 * tab behind it. Tests change the scene by taps and key presses, let seconds pass where something
 * has to grow in, and read the result from the visible menus, the footer state, the store and the
 * number of boards built.
 */
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Tests.Menus;
using Linkline.Platform.Input;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Extras;

public sealed class KeyboardTests
{
    /// <summary>
    /// Opens the stored level from the home menu and hands back the scene with the pointer
    /// accepting drags.
    /// </summary>
    private static MenusScene Playing(int level = 6)
    {
        var scene = new MenusScene(storedLevel: level).Open();
        scene.Tap(scene.Button("Play Button"));
        // The stand-in maps are empty; a real board switches drawing on as it is built.
        scene.Flow.Pointer.GameStarted = true;
        return scene;
    }

    [Fact]
    public void Esc_closes_the_settings_panel_first()
    {
        var scene = Playing();
        scene.Tap(scene.Button("Settings Button"));
        Assert.True(scene.Panel.IsOpen);

        scene.Flow.Press(Key.Escape);

        Assert.False(scene.Panel.IsOpen);
        Assert.False(scene.IsShown("Home Menu"));
        // The game must still be running: the key that closed the panel may not also leave the
        // level.
        Assert.True(scene.Flow.Pointer.GameStarted);
    }

    [Fact]
    public void Esc_goes_from_another_tab_back_to_the_home_tab_and_no_further()
    {
        var scene = new MenusScene(storedLevel: 6).Open();
        scene.Tap(scene.Button("Calendar Tab"));
        Assert.Equal(Footer.Status.Calendar, scene.Footer.State);

        scene.Flow.Press(Key.Escape);
        Assert.Equal(Footer.Status.Home, scene.Footer.State);
        // The second press has nothing left to close, so it must change nothing.
        scene.Flow.Press(Key.Escape);
        Assert.Equal(Footer.Status.Home, scene.Footer.State);
        Assert.True(scene.IsShown("Home Menu"));
    }

    [Fact]
    public void Esc_in_a_level_goes_home_and_the_play_control_opens_the_level_again()
    {
        var scene = Playing();
        // Counted once the level is open, so the +1 below is the reopening alone.
        var boards = scene.Flow.BoardsBuilt;

        scene.Flow.Press(Key.Escape);

        Assert.True(scene.IsShown("Home Menu"));
        Assert.False(scene.Flow.Pointer.GameStarted);
        // Leaving is neither a win nor a loss, so the stored level stays at 6 and the play control
        // opens the same one.
        Assert.Equal(6, scene.Flow.StoredLevel);
        scene.Seconds(2.1f);
        scene.Tap(scene.Button("Play Button"));
        Assert.Equal(boards + 1, scene.Flow.BoardsBuilt);
        Assert.False(scene.IsShown("Home Menu"));
    }

    [Fact]
    public void Esc_in_a_bonus_level_is_its_back_control_and_asks_first()
    {
        var scene = new MenusScene(storedLevel: 6).Open();
        scene.Flow.LevelManager.LoadBonusLevel();
        scene.Test.Step();
        scene.Flow.Pointer.GameStarted = true;

        scene.Flow.Press(Key.Escape);
        scene.Seconds(0.5f);
        Assert.True(scene.IsShown("Give Up Backdrop"));
        // Asking alone records nothing: the bonus level is only marked as lost after the
        // confirmation.
        Assert.Equal(0, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
        scene.Tap(scene.Button("Confirm Give Up"));
        scene.Seconds(1f);

        Assert.Equal(LevelMaps.BonusLost, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
    }

    [Fact]
    public void Enter_presses_the_next_level_control_only_once_it_has_grown_in()
    {
        var scene = Playing();
        var boards = scene.Flow.BoardsBuilt;
        scene.Flow.UI.SuccessGame();
        scene.Seconds(1.5f);

        // At 1.5 seconds after the win the control is still growing in, so Enter must not start a
        // level. At 3.5 seconds the same key starts exactly one board, level 7.
        scene.Flow.Press(Key.Enter);
        Assert.Equal(boards, scene.Flow.BoardsBuilt);

        scene.Seconds(2f);
        scene.Flow.Press(Key.Enter);
        Assert.Equal(boards + 1, scene.Flow.BoardsBuilt);
        Assert.Equal(7, scene.Flow.LevelManager.CurrentLevel);
    }

    [Fact]
    public void A_field_being_edited_keeps_its_keys()
    {
        var scene = new MenusScene(storedLevel: 6).Open();
        scene.Tap(scene.Button("Calendar Tab"));
        var field = scene.Flow.Find("Level Field").GetComponent<UIInputField>()!;
        field.Focus();
        // One frame passes with the field focused before the key arrives, so Escape meets an edit
        // that is already under way.
        scene.Test.Step();
        Assert.True(field.IsFocused);

        // Esc ends the edit; it does not also leave the calendar tab.
        scene.Flow.Press(Key.Escape);

        Assert.False(field.IsFocused);
        Assert.Equal(Footer.Status.Calendar, scene.Footer.State);
        // With the edit over, the next Escape has its usual meaning again and goes home.
        scene.Flow.Press(Key.Escape);
        Assert.Equal(Footer.Status.Home, scene.Footer.State);
    }

    [Fact]
    public void The_window_title_names_the_level()
    {
        var scene = Playing(level: 6);
        var title = scene.World.FindFirst<WindowTitle>()!;
        Assert.Equal("Linkline — Level 6", title.Title);

        // No frame is stepped in the test after this call, so the title must name the next level
        // as soon as it returns.
        scene.Flow.UI.SuccessGame();

        Assert.Equal("Linkline — Level 7", title.Title);
    }
}
