namespace Linkline.Puzzle.Solving;

/// <summary>How hard the solver had to work; the figures grow with how much a player must look ahead.</summary>
/// <param name="Nodes">Search positions examined, the first included.</param>
/// <param name="Branches">Positions where no move was forced and the solver had to try alternatives.</param>
/// <param name="HeadForced">Moves forced because an end had a single way on (the obvious moves).</param>
/// <param name="CellForced">Moves forced because an empty tile had only two ways in.</param>
/// <param name="RegionCuts">Positions refuted by looking at the empty regions and who can still reach them.</param>
/// <param name="Transpositions">Positions met again by another route and known to lead nowhere.</param>
/// <param name="FrontierStates">Frontier positions held when the search handed over to counting; 0 when it did not.</param>
/// <param name="Splits">Positions whose empty regions were counted as separate puzzles.</param>
public readonly record struct SolveStats(long Nodes, long Branches, long HeadForced, long CellForced, long RegionCuts, long Transpositions, long FrontierStates = 0, long Splits = 0);
