using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Generation;

/// <summary>A puzzle with its only solution and what the solver needed to prove it.</summary>
/// <param name="Candidates">Candidates the generator checked before this one passed.</param>
public sealed record GeneratedPuzzle(Board Board, Solution Solution, SolveStats Stats, int Candidates);
