using System.Globalization;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The level bar's running count of the board on screen: its moves and how much of it the paths cover.</summary>
public sealed class LevelBarStats : Behaviour
{
    public UIText? movesText;
    public UIText? fillText;

    protected override void LateUpdate()
    {
        var generator = LevelGenerator.Instance;
        if (generator is null || generator.gridsGenerated.Length == 0)
        {
            return;
        }
        var moves = MoveCounter.Instance?.moves ?? 0;
        Write(movesText, "moves " + moves.ToString(CultureInfo.InvariantCulture));
        Write(fillText, "pipe " + BoardFill.Percent(generator).ToString(CultureInfo.InvariantCulture) + "%");
    }

    private static void Write(UIText? text, string value)
    {
        if (text is not null && text.Text != value)
        {
            text.Text = value;
        }
    }
}
