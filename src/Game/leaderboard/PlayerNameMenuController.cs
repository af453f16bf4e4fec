using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The name entry of the leaderboard tab: checks the typed name and hands it to the table.</summary>
public sealed class PlayerNameMenuController : Behaviour
{
    public const string EnterName = "Enter Name!";
    public const string Saved = "Saved !";
    public const string WrongName = "Wrong Name!";

    public UIInputField? inputField;
    public UIText? placeHolder;

    /// <summary>Any name is taken as typed except an empty one or a single space.</summary>
    public void SaveName()
    {
        var typed = inputField?.Text ?? "";
        if (typed.Length == 0 || typed == " ")
        {
            Log.Info("Save Cannot");
            Clear(WrongName);
            return;
        }
        Log.Info("Save " + typed);
        Clear(Saved);
        StaticLeaderboardController.Instance?.ChangePlayerName(typed);
    }

    public void ResetField() => Clear(EnterName);

    private void Clear(string hint)
    {
        if (inputField is not null)
        {
            inputField.Text = "";
        }
        if (placeHolder is not null)
        {
            placeHolder.Text = hint;
        }
    }
}
