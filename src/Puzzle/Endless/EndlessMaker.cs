using Linkline.Puzzle.Content;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Endless;

/// <summary>
/// Makes the board of an endless level. Difficulty climbs within a pack as the colours allowed get
/// fewer. Every board meets the shipped maps' rules.
/// </summary>
public static class EndlessMaker
{
    public static EndlessBoard Make(int level)
    {
        var step = EndlessRoad.StepOf(level);
        var colors = ColorRange.ForSize(step.Size);
        var allowed = AllowedColors(step, colors);
        for (ulong attempt = 0; ; attempt++)
        {
            var made = RepairingGenerator.Generate(step.Size, allowed, Math.Max(allowed.Min, allowed.Max - 2), SeededRandom.Derive(EndlessRoad.SeedOf(level), attempt));
            var board = BoardPalette.Repaint(made.Board);
            var answer = new Solution(board, made.Solution.Paths);
            // The generator proved the answer the only one; what is left to hold it to is cheap to check.
            if (colors.Contains(board.Pairs.Count) && QualityCheck.SolutionFaults(answer).Count == 0)
            {
                return new EndlessBoard(step, board, answer);
            }
        }
    }

    /// <summary>
    /// The colours a level's board may have: the size's whole range at a pack's first level, its lower
    /// half at the last. Fewer colours mean longer paths and more to work out.
    /// </summary>
    internal static ColorRange AllowedColors(EndlessStep step, ColorRange colors)
    {
        var most = colors.Max - (int)Math.Round(step.Progress * ((colors.Max - colors.Min) / 2));
        return colors with { Max = most };
    }
}
