using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Workshop;

/// <summary>
/// A session of edits as a player makes them, for timing the workshop's verdicts: a made puzzle's nodes placed one
/// by one from an empty board, then each colour's first node moved a tile and back and its second node taken away
/// and put back.
/// </summary>
public static class RecordedSession
{
    /// <summary>The puzzle a session of a size and seed makes.</summary>
    public static Board Made(int size, ulong seed)
    {
        var colors = ColorRange.ForSize(size);
        return RepairingGenerator.Generate(size, colors, colors.Min, seed).Board;
    }

    /// <summary>The board after every change of the session, in order.</summary>
    public static IEnumerable<Draft> Of(Board made)
    {
        var draft = new Draft(made.Size);
        foreach (var pair in made.Pairs)
        {
            yield return draft = draft.With(pair.First, pair.Color);
            yield return draft = draft.With(pair.Second, pair.Color);
        }
        foreach (var pair in made.Pairs)
        {
            if (made.Neighbours(pair.First).FirstOrDefault(c => draft.ColorAt(c) is null, -1) is var aside and >= 0)
            {
                yield return draft = draft.Without(pair.First).With(aside, pair.Color);
                yield return draft = draft.Without(aside).With(pair.First, pair.Color);
            }
            yield return draft = draft.Without(pair.Second);
            yield return draft = draft.With(pair.Second, pair.Color);
        }
    }
}
