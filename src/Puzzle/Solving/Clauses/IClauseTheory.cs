namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>Rules checked beside the clauses once unit propagation has run dry.</summary>
internal interface IClauseTheory
{
    /// <summary>
    /// Looks at the literals set since the last call (the trail is every literal set, in order). Returns
    /// a clause whose literals are all false when the rules are broken; otherwise may set literals
    /// through <see cref="ClauseSolver.Imply"/> and returns null.
    /// </summary>
    Clause? Check(ClauseSolver solver, ReadOnlySpan<int> trail);

    /// <summary>Forgets everything learnt from the trail from <paramref name="trailSize"/> on.</summary>
    void Undo(int trailSize);
}
