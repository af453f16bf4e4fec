/*
 * Drives the new size card through a whole game scene: a board is opened with the menu's play
 * control, then the card, the pointer, the log and the store are checked. Whether the card comes
 * depends on the level being the first of its size and on a seen key in the store, which is
 * written when the card shows. While the card is up the pointer's GameStarted stays false, and
 * putting the card away sets it, so the tests use that flag to tell whether the board can be drawn
 * on. The last test needs no scene and asks the shipped level sequence directly.
 */
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Game.Tests.Monkey;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Tests.Flow;

/// <summary>
/// The card that announces a new board size, on the flow's road (levels 1-10 on 4x4, 11-30 on 5x5, 31 on 6x6): it
/// comes over the first board of each size, once, and any of the usual ways puts it away with the board waiting.
/// </summary>
public sealed class FlowNewSizeCardTests
{
    /// <summary>
    /// Opens the given level from the menu. Painting comes after the scene is loaded, because it
    /// replaces images held by the scene's LevelMaps, and before the play tap, because that tap
    /// builds the board from them. The store action runs earlier still, before the scene is built.
    /// </summary>
    private static FlowScene PlayLevel(int level, Action<MemoryStoreSetup>? store = null)
    {
        var scene = new FlowScene(storedLevel: level, store: store).Open();
        // Boards with something to draw, so a level is not decided the moment it opens.
        scene.Paint(MapType.Four, "B..B", "....", "....", "Y..Y");
        scene.Paint(MapType.Five, "B...B", ".....", ".....", ".....", "Y...Y");
        scene.Paint(MapType.Six, "B....B", "......", "......", "......", "......", "Y....Y");
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.5f);
        return scene;
    }

    /// <summary>
    /// The card object is in the scene even while hidden, so tests ask IsShown rather than whether
    /// it was found.
    /// </summary>
    private static NewSizeCard Card(FlowScene scene) => scene.World.FindFirst<NewSizeCard>()!;

    /// <summary>
    /// Levels 11 and 31 are the first of the Five and Six entries. 12 and 30 are the second and
    /// last Five levels, and 5 lies inside the Four entry, so they bring no card.
    /// </summary>
    [Theory]
    [InlineData(11, "NEW 5×5 BOARDS")]
    [InlineData(31, "NEW 6×6 BOARDS")]
    [InlineData(12, null)]
    [InlineData(30, null)]
    [InlineData(5, null)]
    public void The_first_board_of_a_new_size_is_announced_and_no_other(int level, string? title)
    {
        var scene = PlayLevel(level);

        var card = Card(scene);
        Assert.Equal(title is not null, card.IsShown);
        if (title is not null)
        {
            Assert.Equal(title, card.TitleText!.Text);
            Assert.True(scene.Test.Logged("New Size Card " + card.ShownSize));
            Assert.False(scene.Pointer.GameStarted, "the board can be drawn on under the card");
        }
    }

    /// <summary>
    /// Nothing is painted here, because a worker thread makes the endless board. The card can only
    /// be checked after that board has arrived, hence the wait in real time and the two frames
    /// after it.
    /// </summary>
    [Fact]
    public void The_endless_road_announces_its_first_nine_by_nine_board_once_it_is_made()
    {
        var scene = new FlowScene(storedLevel: EndlessRoad.FirstLevel).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.WaitForEndless();
        scene.Test.Step(2);

        var card = Card(scene);
        Assert.True(card.IsShown);
        Assert.Equal("NEW 9×9 BOARDS", card.TitleText!.Text);
        Assert.Equal(1, scene.Test.Store.GetInt(NewSizeCard.SeenKey(9), 0));
    }

    [Fact]
    public void A_size_is_announced_once_even_when_its_first_level_is_played_again()
    {
        var first = PlayLevel(11);
        Assert.True(Card(first).IsShown);
        Assert.Equal(1, first.Test.Store.GetInt(NewSizeCard.SeenKey(5), 0));

        // Each FlowScene has a store of its own, so the key the first scene wrote is set by hand
        // to stand for a later visit to the same level.
        var again = PlayLevel(11, s => s.Int(NewSizeCard.SeenKey(5), 1));

        Assert.False(Card(again).IsShown);
        Assert.True(again.Pointer.GameStarted);
    }

    /// <summary>
    /// Each name is matched in the switch of the test below, where "pad B" is the default branch. A
    /// new name needs a case of its own or it would silently press B.
    /// </summary>
    public static TheoryData<string> WaysAway => new() { "play control", "backdrop", "enter", "space", "escape", "pad A", "pad B" };

    [Theory]
    [MemberData(nameof(WaysAway))]
    public void The_card_goes_by_a_click_a_key_or_the_pad_and_the_board_is_played_as_before(string way)
    {
        var scene = PlayLevel(11);
        var card = Card(scene);
        Assert.True(card.IsShown);
        // It pops in; a player answers it once it is there.
        scene.Seconds(0.5f);

        switch (way)
        {
            case "play control":
                scene.Tap(scene.Find("New Size Play Button").GetComponent<UIButton>()!);
                break;
            case "backdrop":
                // The canvas is 1080 by 1920 with y growing upwards, so this point is centred and
                // 70 units below the top edge, on the backdrop and off the panel.
                scene.Tap(new System.Numerics.Vector2(540f, 1850f));
                break;
            case "enter":
                scene.World.Input.QueueKey(Key.Enter);
                break;
            case "space":
                scene.World.Input.QueueKey(Key.Space);
                break;
            case "escape":
                scene.World.Input.QueueKey(Key.Escape);
                break;
            case "pad A":
                scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.A, default));
                break;
            default:
                scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.B, default));
                break;
        }
        // Queued keys and pad states are only read when a frame is stepped, so nothing has
        // happened to the card before this.
        scene.Test.Step(2);

        Assert.False(card.IsShown);
        Assert.True(scene.Test.Logged("New Size Card Left"));
        Assert.True(scene.Pointer.GameStarted, "drawing did not come back to the board");
        Assert.False(scene.IsShown("Home Menu"), "the key that put the card away also left the board");
        // The tap that closes the card must not carry through to the tiles under it and begin a
        // path.
        Assert.False(scene.Pointer.IsDragging);
    }

    /// <summary>
    /// One key press may answer only the topmost panel. Escape closes the settings by itself, while
    /// Enter does not, so the test closes them for that case. Either way the card must still be up,
    /// and only a second press of the same key removes it.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_key_that_answers_the_settings_over_the_card_leaves_the_card_for_the_next_key(Key key)
    {
        var scene = PlayLevel(11);
        scene.Seconds(0.5f);
        // Opened as the header's control would: the mouse is the last device, so no ring marks a control for Enter.
        var settings = scene.World.FindFirst<SettingsPanel>()!;
        settings.Open();
        scene.Seconds(0.5f);

        scene.World.Input.QueueKey(key);
        scene.Test.Step(2);
        if (key == Key.Enter)
        {
            settings.Close();
        }
        scene.Seconds(0.5f);

        Assert.False(settings.IsOpen);
        Assert.True(Card(scene).IsShown, "the card went with the settings");
        scene.World.Input.QueueKey(key);
        scene.Test.Step(2);
        Assert.False(Card(scene).IsShown);
        Assert.True(scene.Pointer.GameStarted);
    }

    [Fact]
    public void The_focus_walks_the_cards_controls_and_never_rings_a_dim()
    {
        var scene = PlayLevel(11);
        scene.Seconds(0.5f);
        var focus = scene.World.Events.Focus;
        // A local function rather than a stored array, so the candidates are read afresh after the
        // settings open.
        string[] Names() => focus.Candidates().Select(c => c.SceneObject.Name).ToArray();

        Assert.Contains("New Size Play Button", Names());
        Assert.DoesNotContain("New Size Backdrop", Names());
        scene.World.FindFirst<SettingsPanel>()!.Open();
        scene.Seconds(0.5f);
        Assert.Contains("Close Button", Names());
        Assert.DoesNotContain("Dim", Names());
    }

    /// <summary>
    /// The run without a card, made by marking size 5 as seen, proves that the same button does
    /// give a hint on this board. Without it the test could pass because no hint was possible at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pads_hint_button_gives_no_hint_on_the_board_under_the_card(bool cardShown)
    {
        var scene = PlayLevel(11, cardShown ? null : s => s.Int(NewSizeCard.SeenKey(5), 1));
        Assert.Equal(cardShown, Card(scene).IsShown);
        scene.Seconds(0.5f);

        scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.Y, default));
        scene.Test.Step(2);

        // A refusal is logged as "Hint Not Offered" and shares the prefix, so it is left out and
        // only a hint really given counts.
        var hinted = scene.Test.LogSink.Lines.Any(l => l.Text.StartsWith("Hint ", StringComparison.Ordinal) && l.Text != "Hint Not Offered");
        Assert.Equal(!cardShown, hinted);
    }

    [Fact]
    public void The_cards_parts_stack_inside_it_apart_from_each_other_with_play_where_the_window_tests_look()
    {
        var scene = PlayLevel(11);
        // The card pops in, so its rectangles are measured only after it has had time to reach
        // full size.
        scene.Seconds(1f);
        var card = scene.RectOf("New Size Panel");
        var parts = new[] { "New Size Title", "New Size Grid", "New Size Caption", "New Size Play Button" }.Select(name => (name, Rect: scene.RectOf(name))).ToList();

        Assert.All(parts, p => Assert.True(p.Rect.X >= card.X && p.Rect.Right <= card.Right && p.Rect.Y >= card.Y && p.Rect.Top <= card.Top,
            $"{p.name} ({p.Rect}) is not inside the card ({card})"));
        // The names are listed from top to bottom, and pairing the list with itself shifted by one
        // gives each part and the one below it. Y is a rectangle's lower edge and Top its upper
        // one, so the difference is the gap, at least 16 units.
        foreach (var (upper, lower) in parts.Zip(parts.Skip(1)))
        {
            Assert.True(upper.Rect.Y - lower.Rect.Top >= 16f, $"{upper.name} ({upper.Rect}) and {lower.name} ({lower.Rect}) touch");
        }
        Assert.Equal(NewSizeCardView.PlayHeight, scene.RectOf("New Size Play Button").Center.Y, 1);
    }

    /// <summary>
    /// These levels follow from the shipped sequence, so changing the run lengths in it moves them.
    /// A size that no entry has, such as 15, gives null rather than a level.
    /// </summary>
    [Theory]
    [InlineData(5, 7)]
    [InlineData(6, 49)]
    [InlineData(7, 74)]
    [InlineData(8, 477)]
    [InlineData(9, 1111)]
    [InlineData(10, 1151)]
    [InlineData(14, 1311)]
    [InlineData(4, 1)]
    [InlineData(15, null)]
    public void On_the_shipped_road_each_size_first_comes_at_its_level(int size, int? level)
    {
        var maps = new LevelMaps { LevelSequence = MonkeyContent.Value.LevelSequence };

        Assert.Equal(level, maps.FirstLevelOfSize(size));
    }
}
