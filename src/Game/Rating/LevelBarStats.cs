using System.Globalization;
using Linkline.Game.Board;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Rating;

/// <summary>The level bar's running count of the board on screen: its moves and how much of it the paths cover.</summary>
public sealed class LevelBarStats : Behaviour
{
    public UIText? MovesText { get; set; }
    public UIText? FillLabel { get; set; }
    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }
    /// <summary>The move counter of the board on screen, wired by the scene builder.</summary>
    public MoveCounter? Counter { get; set; }

    // The fill changes at nearly every drag step; its 101 possible texts are made once each, when first shown.
    private readonly string?[] _fillTexts = new string?[101];

    protected override void LateUpdate()
    {
        var generator = Board;
        if (generator is null || generator.Tiles.Length == 0)
        {
            return;
        }
        var moves = Counter?.Moves ?? 0;
        // Written into a buffer every frame; the label makes a string only when the count changes.
        Span<char> buffer = stackalloc char[32];
        if (MovesText is not null && buffer.TryWrite(CultureInfo.InvariantCulture, $"moves {moves}", out var written))
        {
            MovesText.SetText(buffer[..written]);
        }
        if (FillLabel is not null)
        {
            FillLabel.Text = FillText(BoardFill.Percent(generator));
        }
    }

    private string FillText(int percent) =>
        (uint)percent < (uint)_fillTexts.Length ? _fillTexts[percent] ??= Format(percent) : Format(percent);

    private static string Format(int percent) => "filled " + percent.ToString(CultureInfo.InvariantCulture) + "%";
}
