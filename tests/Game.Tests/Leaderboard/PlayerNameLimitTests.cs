/*
 * Enters a name on the leaderboard tab and reads back what the store holds under the player name
 * key, once through a direct SaveName call and once through queued keyboard input to a focused
 * field.
 */
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Platform.Input;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>The player's name on the leaderboard tab is kept to what its rows can show.</summary>
public sealed class PlayerNameLimitTests
{
    /// <summary>
    /// The second name is exactly twenty characters long and must survive whole; the third is cut
    /// after its twentieth, in the middle of "than".
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("Twenty Letters Exact", "Twenty Letters Exact")]
    [InlineData("A name far longer than any row can show", "A name far longer th")]
    public void A_typed_name_is_kept_to_twenty_characters(string typed, string saved)
    {
        var stage = new LeaderboardStage().Started();
        var entry = stage.Tab.NameEntry;

        entry.InputField!.Text = typed;
        entry.SaveName();
        stage.Test.Step();

        Assert.Equal(saved, stage.Test.Store.GetString(StoreKeys.LeaderboardPlayerName, ""));
        Assert.True(saved.Length <= PlayerNameEntry.MaxNameLength);
    }

    [Theory]
    [InlineData(Key.Enter, "Ada")]
    [InlineData(Key.Escape, "")]
    public void Enter_in_the_name_field_saves_the_name_and_escape_saves_nothing(Key key, string saved)
    {
        var stage = new LeaderboardStage().Started();
        var field = stage.Tab.Field;
        stage.Tab.Page.SetActive(true);
        stage.Test.Step();
        field.Focus();

        // The text and the key go in on separate frames, so the field already holds "Ada" when
        // Enter or Escape arrives.
        stage.World.Input.QueueText("Ada");
        stage.Test.Step();
        stage.World.Input.QueueKey(key);
        stage.Test.Step();

        Assert.False(field.IsFocused);
        Assert.Equal(saved, stage.Test.Store.GetString(StoreKeys.LeaderboardPlayerName, ""));
    }
}
