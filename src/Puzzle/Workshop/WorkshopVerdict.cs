namespace Linkline.Puzzle.Workshop;

/// <summary>The verdict on a board being made, with what the screen shows beside it.</summary>
/// <param name="BlockedColors">Colours that cannot be joined at all, whatever the others do (no answer).</param>
/// <param name="JoinsLeavingGaps">No answer fills the board, but every colour can be joined if tiles may stay empty.</param>
/// <param name="DifferingTiles">Tiles where two answers differ (several answers).</param>
/// <param name="Answer">The only answer (one answer).</param>
/// <param name="SelfTouching">Colours whose path in the only answer runs beside itself.</param>
/// <param name="Difficulty">The figure the shipped levels of a size are ordered by (one answer).</param>
public sealed record WorkshopVerdict(
    VerdictKind Kind,
    IReadOnlyList<PathType> BlockedColors,
    bool JoinsLeavingGaps,
    IReadOnlyList<int> DifferingTiles,
    Solution? Answer,
    IReadOnlyList<PathType> SelfTouching,
    double? Difficulty)
{
    public const string NoAnswerText = "no answer";
    public const string SeveralAnswersText = "several answers";
    public const string OneAnswerText = "one answer";
    public const string GoodPuzzleText = "good puzzle";

    public bool FillsBoard => Answer?.FillsBoard ?? false;

    /// <summary>One answer, which fills the board, and no path that touches itself.</summary>
    public bool IsGood => Kind == VerdictKind.OneAnswer && FillsBoard && SelfTouching.Count == 0;

    internal static WorkshopVerdict Of(VerdictKind kind) => new(kind, [], false, [], null, [], null);

    /// <summary>The verdict's first line, as the screen shows it.</summary>
    public string Headline => Kind switch
    {
        VerdictKind.Empty => "place two nodes of a colour",
        VerdictKind.Unpaired => "a colour waits for its second node",
        VerdictKind.NoAnswer => NoAnswerText,
        VerdictKind.SeveralAnswers => SeveralAnswersText,
        VerdictKind.OneAnswer => IsGood ? $"{OneAnswerText}: {GoodPuzzleText}" : OneAnswerText,
        _ => "not settled in time",
    };

    /// <summary>Why, in a few words, for the line under the headline; empty when there is nothing to add.</summary>
    public IReadOnlyList<string> Details()
    {
        var lines = new List<string>();
        if (BlockedColors.Count > 0)
        {
            lines.Add($"cannot be joined: {string.Join(", ", BlockedColors)}");
        }
        if (JoinsLeavingGaps)
        {
            lines.Add("the colours can be joined only by leaving tiles empty");
        }
        if (Kind == VerdictKind.SeveralAnswers && DifferingTiles.Count > 0)
        {
            lines.Add($"two answers differ on {DifferingTiles.Count} tiles");
        }
        if (Kind == VerdictKind.OneAnswer)
        {
            lines.Add(FillsBoard ? "fills the board" : "leaves tiles empty");
            if (SelfTouching.Count > 0)
            {
                lines.Add($"touches itself: {string.Join(", ", SelfTouching)}");
            }
            if (Difficulty is { } difficulty)
            {
                lines.Add($"difficulty {difficulty:0.#}");
            }
        }
        return lines;
    }
}
