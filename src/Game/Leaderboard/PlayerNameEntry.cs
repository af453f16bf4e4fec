using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>The name entry of the leaderboard tab: checks the typed name and hands it to the table.</summary>
public sealed class PlayerNameEntry : Behaviour
{
    private LeaderboardTable? _table;

    /// <summary>The kept table, which takes the player's new name.</summary>
    [Wired] public LeaderboardTable Table { get => this.Required(_table); set => _table = value; }

    public const string EnterName = "Enter Name!";
    public const string Saved = "Saved !";
    public const string WrongName = "Wrong Name!";
    /// <summary>As long as a name may be: it still fits the rows of the leaderboard beside its flag and score.</summary>
    public const int MaxNameLength = 20;

    public UIInputField? InputField { get; set; }
    public UIText? PlaceHolder { get; set; }

    /// <summary>Any name is taken as typed except an empty one or a single space.</summary>
    public void SaveName()
    {
        var typed = InputField?.Text ?? "";
        if (typed.Length == 0 || typed == " ")
        {
            Log.Info("Save Cannot");
            Clear(WrongName);
            return;
        }
        Log.Info("Save " + typed);
        Clear(Saved);
        Table.ChangePlayerName(typed);
    }

    public void ResetField() => Clear(EnterName);

    private void Clear(string hint)
    {
        if (InputField is not null)
        {
            InputField.Text = "";
        }
        if (PlaceHolder is not null)
        {
            PlaceHolder.Text = hint;
        }
    }
}
