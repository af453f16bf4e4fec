namespace Linkline.Puzzle.Solving;

/// <summary>How the search reasons; both give the same verdict and the same solutions.</summary>
internal enum SearchStyle
{
    /// <summary>
    /// Region facts refreshed before every pass of forced moves, the whole board looked at in every
    /// pass, no look-ahead. Its counts of guesses and forced moves make the difficulty figure by which
    /// the shipped levels are ordered, so it stays as it is.
    /// </summary>
    Measure,

    /// <summary>
    /// The quickest way to the verdict: region facts refreshed only once the forced moves on older
    /// facts run out, only tiles and ends whose surroundings changed looked at again, and every end
    /// with few ways on tried one step ahead before guessing.
    /// </summary>
    Verdict,
}
