/*
 * Checks the leaderboard tab's table of rivals, the player's row, the saved rows behind them and
 * the name entry. Most tests build a LeaderboardStage and run one frame, after which the rows show
 * what was loaded, so stored values must be in place before that frame. A finished climb or a
 * direct Init call hands the panel's rows to the table, which saves each rival as
 * rank/flag/name/score. The name entry writes the player's name to the same store and to the
 * player's row.
 */
using System.Globalization;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardTableTests
{
    [Fact]
    public void A_first_run_shows_empty_rivals_and_the_default_player()
    {
        var stage = new LeaderboardStage().Started();

        Assert.All(stage.Tab.Rows, row => Assert.Equal(("-", "-", "0"), Texts(row)));
        // An empty row shows no empty flag box.
        Assert.All(stage.Tab.Rows, row => Assert.False(row.FlagFrame!.ActiveSelf));
        Assert.True(stage.Tab.PlayerRow.FlagFrame!.ActiveSelf);
        Assert.Equal(("97000", "Player 33156", "0"), Texts(stage.Tab.PlayerRow));
        Assert.Equal(stage.Assets.PlayerFlag, stage.Tab.PlayerRow.FlagIcon!.Sprite);
        Assert.True(stage.Tab.PlayerRow.BackgroundPlayer!.SceneObject.ActiveSelf);
        // One of the slots belongs to the player, who has a separate row, so the rivals are one
        // fewer.
        Assert.Equal(stage.Assets.Data.SlotCount - 1, stage.Tab.Rows.Count);
    }

    /// <summary>
    /// Score gaps vary with the random draws, so the same rules are checked under three seeds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_a_climb_the_rivals_scores_bracket_the_players_and_are_written_back(int seed)
    {
        var stage = new LeaderboardStage(seed: seed, storedRank: 5000, level: 301).Started();

        stage.ShowAndFinish(2000, 2600);

        var table = stage.Tab.Rows;
        // This is the index of the last rival above the player. With an index of 2, three rivals
        // stand above and the rest below.
        var p = stage.Tab.Table.PlayerIndex;
        var scores = table.Select(r => int.Parse(r.Score!.Text, CultureInfo.InvariantCulture)).ToList();
        // The player's 2600 closes the upper part and opens the lower one, so the pairs below also
        // cover the gaps to both neighbours.
        var above = scores.Take(p + 1).Append(2600).ToList();
        var below = scores.Skip(p + 1).Prepend(2600).ToList();
        // Each pair is a row and the one beneath it. A gap of 0 allows equal scores, while a
        // negative one would mean the order is broken.
        Assert.All(above.Zip(above.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 9));
        Assert.All(below.Zip(below.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 10));
        Assert.Equal(table.Select(r => r.Score!.Text), stage.Rivals.Select(r => r.Score!.Text));
        Assert.Equal(stage.Rivals.Select(r => Texts(r)), table.Select(r => Texts(r)));
        Assert.Equal(stage.Rivals.Select(r => r.FlagIcon!.Sprite), table.Select(r => r.FlagIcon!.Sprite));
        Assert.Equal((stage.StoredRank.ToString(CultureInfo.InvariantCulture), "Tester", "2600"), Texts(stage.Tab.PlayerRow));
        var flags = stage.Assets.FlagSprites();
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            // The flag is saved as its index in the flag list, so a change to the order of that
            // list changes what saved rows show.
            Assert.Equal($"{row.RankTxt!.Text}/{flags.IndexOf(row.FlagIcon!.Sprite!)}/{row.PlayerName!.Text}/{row.Score!.Text}",
                stage.Test.Store.GetString(StoreKeys.LeaderboardSlot + i));
        }
        Assert.Equal("Tester", stage.Test.Store.GetString(StoreKeys.LeaderboardPlayerName));
    }

    [Fact]
    public void A_restart_shows_the_table_as_the_last_climb_left_it()
    {
        var first = new LeaderboardStage(seed: 5, storedRank: 5000, level: 301).Started();
        first.ShowAndFinish(2000, 2600);
        // The seed differs from the first run's, so matching rows must come from the store and not
        // from repeated random draws.
        var test = new TestWorld(seed: 9);
        foreach (var key in Enumerable.Range(0, first.Tab.Rows.Count).Select(i => StoreKeys.LeaderboardSlot + i)
                     .Concat(new[] { StoreKeys.LeaderboardPlayerRank, StoreKeys.LeaderboardPlayerScore, StoreKeys.LeaderboardPlayerName }))
        {
            Copy(first.Test.Store, test.Store, key);
        }

        // No storedRank is passed, because the constructor would write it over the rank just
        // copied.
        var second = new LeaderboardStage(test: test, level: 301).Started();

        Assert.Equal(first.Tab.Rows.Select(r => Texts(r)), second.Tab.Rows.Select(r => Texts(r)));
        Assert.Equal(first.Tab.Rows.Select(r => r.FlagIcon!.Sprite), second.Tab.Rows.Select(r => r.FlagIcon!.Sprite));
        Assert.Equal(Texts(first.Tab.PlayerRow), Texts(second.Tab.PlayerRow));
        Assert.DoesNotContain(test.LogSink.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// "4899/7/Ace/2590" splits into rank 4899, flag index 7, name Ace and score 2590. The second
    /// case takes the lowest flag index, 0.
    /// </summary>
    [Theory]
    [InlineData("4899/7/Ace/2590", "4899", 7, "Ace", "2590")]
    [InlineData("12/0/Bo/3", "12", 0, "Bo", "3")]
    public void A_saved_row_reloads_to_its_texts_and_flag(string saved, string rank, int flag, string name, string score)
    {
        var test = new TestWorld();
        test.Store.SetString(StoreKeys.LeaderboardSlot + "2", saved);

        var stage = new LeaderboardStage(test: test).Started();

        // Slot keys count from 0 like the rows, so key 2 fills Rows[2] and its neighbour without a
        // saved value stays empty.
        var row = stage.Tab.Rows[2];
        Assert.Equal((rank, name, score), Texts(row));
        Assert.Equal(stage.Assets.FlagSprites()[flag], row.FlagIcon!.Sprite);
        Assert.True(row.FlagFrame!.ActiveSelf);
        Assert.Equal(("-", "-", "0"), Texts(stage.Tab.Rows[1]));
    }

    /// <summary>
    /// The cases have three fields, five fields because of a slash in the name, a flag index above
    /// the list, one below 0 and one that is not a number. Valid indexes run from 0 to 45.
    /// </summary>
    [Theory]
    [InlineData("4899/7/Ace", "LeaderBoardSlot2 ignored: \"4899/7/Ace\" is not rank/flag/name/score")]
    [InlineData("4899/7/A/ce/2590", "LeaderBoardSlot2 ignored: \"4899/7/A/ce/2590\" is not rank/flag/name/score")]
    [InlineData("4899/4600/Ace/2590", "LeaderBoardSlot2 ignored: flag 4600 is not one of the 46 flags")]
    [InlineData("4899/-1/Ace/2590", "LeaderBoardSlot2 ignored: flag -1 is not one of the 46 flags")]
    [InlineData("4899/seven/Ace/2590", "LeaderBoardSlot2 ignored: flag seven is not one of the 46 flags")]
    public void A_malformed_saved_row_is_left_out_with_a_warning(string saved, string warning)
    {
        var test = new TestWorld();
        test.Store.SetString(StoreKeys.LeaderboardSlot + "2", saved);
        // A sound row after the bad one shows that loading goes on past it.
        test.Store.SetString(StoreKeys.LeaderboardSlot + "3", "4900/1/Bo/2591");

        var stage = new LeaderboardStage(test: test).Started();

        // The expected warnings spell out 46, so this check points to the cause when the number of
        // flags changes.
        Assert.Equal(46, stage.Assets.FlagArt.Count);
        Assert.Equal(("-", "-", "0"), Texts(stage.Tab.Rows[2]));
        Assert.Equal(("4900", "Bo", "2591"), Texts(stage.Tab.Rows[3]));
        var line = Assert.Single(test.LogSink.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(warning, line.Text);
    }

    [Fact]
    public void A_flag_missing_from_the_list_or_no_flag_at_all_is_saved_as_the_first_flag()
    {
        var stage = new LeaderboardStage(storedRank: 5000).Started();
        // The list is as long as the table's, so each table row has a rival to take its values
        // from. The first three then get the flags under test.
        var rivals = stage.Tab.Rows.Select(_ => MakeRow(stage, "-")).ToList();
        rivals[0].FlagIcon!.Sprite = Sprite.Named("flag:not-in-the-list");
        rivals[1].FlagIcon!.Sprite = null;
        rivals[2].FlagIcon!.Sprite = stage.Assets.FlagSprites()[5];
        var player = MakeRow(stage, "2600");

        stage.Tab.Table.Init(rivals, player);

        // Index 0 is the fallback for an unlisted sprite and for none at all, while the third row
        // shows that a listed flag keeps its own index.
        Assert.StartsWith("4000/0/", stage.Test.Store.GetString(StoreKeys.LeaderboardSlot + "0"));
        Assert.StartsWith("4000/0/", stage.Test.Store.GetString(StoreKeys.LeaderboardSlot + "1"));
        Assert.StartsWith("4000/5/", stage.Test.Store.GetString(StoreKeys.LeaderboardSlot + "2"));
    }

    /// <summary>
    /// Names are not trimmed: two spaces are accepted and " Ace " keeps both of its own, which is
    /// why the expected log lines hold extra spaces.
    /// </summary>
    [Theory]
    [InlineData("", "Save Cannot", "Wrong Name!", "Player 33156")]
    [InlineData(" ", "Save Cannot", "Wrong Name!", "Player 33156")]
    [InlineData("Ace", "Save Ace", "Saved !", "Ace")]
    [InlineData("  ", "Save   ", "Saved !", "  ")]
    [InlineData(" Ace ", "Save  Ace ", "Saved !", " Ace ")]
    public void Saving_a_name_refuses_only_an_empty_field_or_a_single_space(string typed, string log, string hint, string shown)
    {
        var stage = new LeaderboardStage().Started();
        stage.Tab.Field.Text = typed;

        stage.Tab.NameEntry.SaveName();

        Assert.True(stage.Test.Logged(log));
        // The field is emptied whether the name was saved or refused, so only the hint tells the
        // player which it was.
        Assert.Equal("", stage.Tab.Field.Text);
        Assert.Equal(hint, stage.Tab.NameEntry.PlaceHolder!.Text);
        Assert.Equal(shown, stage.Tab.PlayerRow.PlayerName!.Text);
        // After a refusal the row keeps its default name, and that default is not written to the
        // store.
        Assert.Equal(shown == "Player 33156" ? "" : shown, stage.Test.Store.GetString(StoreKeys.LeaderboardPlayerName));
    }

    /// <summary>On a stalled frame the last keys of the name and the press on SAVE arrive together.</summary>
    [Fact]
    public void A_name_typed_in_the_frame_that_presses_save_is_saved()
    {
        var stage = new LeaderboardStage().Started();
        // The tap puts the focus on the field, without which the queued text would have nowhere to
        // go.
        Tap(stage, stage.Tab.Field);

        // Queued text waits for the next step, and that step is the one inside Tap that also
        // handles the press on Save.
        stage.World.Input.QueueText("Ace");
        Tap(stage, stage.Tab.Save);

        Assert.True(stage.Test.Logged("Save Ace"));
        Assert.False(stage.Test.Logged("Save Cannot"));
        Assert.Equal("Ace", stage.Test.Store.GetString(StoreKeys.LeaderboardPlayerName));
    }

    [Fact]
    public void Resetting_the_field_clears_it_and_asks_for_a_name()
    {
        var stage = new LeaderboardStage().Started();
        stage.Tab.Field.Text = "Ac";
        // A hint left from an earlier save shows that the reset replaces the hint as well as the
        // text.
        stage.Tab.NameEntry.PlaceHolder!.Text = "Saved !";

        stage.Tab.NameEntry.ResetField();

        Assert.Equal("", stage.Tab.Field.Text);
        Assert.Equal("Enter Name!", stage.Tab.NameEntry.PlaceHolder.Text);
    }

    /// <summary>
    /// Press and release get a frame each, so the world sees the button held down before it sees it
    /// let go.
    /// </summary>
    private static void Tap(LeaderboardStage stage, Component element)
    {
        stage.World.Input.Press(element.GetComponent<UIRect>()!.CanvasCenter);
        stage.Test.Step();
        stage.World.Input.Release();
        stage.Test.Step();
    }

    private static LeaderboardRow MakeRow(LeaderboardStage stage, string score)
    {
        var row = stage.World.Build(() => LeaderboardRowTemplate.Build(stage.World, LeaderboardRowTemplate.Panel));
        row.RankTxt!.Text = "4000";
        row.PlayerName!.Text = "Ace";
        // A score of "-" asks for the default of 2600.
        row.Score!.Text = score == "-" ? "2600" : score;
        return row;
    }

    /// <summary>
    /// Copies one value without knowing its type. A key that the source lacks is skipped and stays
    /// unset in the target.
    /// </summary>
    private static void Copy(MemoryStore from, MemoryStore to, string key)
    {
        if (from.HasKey(key))
        {
            // The default is a NUL character, which no saved text here contains. Getting it back
            // for a key that exists means the value is not text, so it is copied as an integer, as
            // for a stored rank. An empty text still counts as text.
            var text = from.GetString(key, "\u0000");
            if (text != "\u0000")
            {
                to.SetString(key, text);
            }
            else
            {
                to.SetInt(key, from.GetInt(key));
            }
        }
    }

    /// <summary>
    /// The order is rank, name, score, which leaves out the flag, so tests compare flag sprites
    /// separately.
    /// </summary>
    private static (string, string, string) Texts(LeaderboardRow row) =>
        (row.RankTxt!.Text, row.PlayerName!.Text, row.Score!.Text);
}
