using Linkline.Puzzle.Metrics;

namespace Linkline.Puzzle.Generation;

/// <summary>One level of a batch: the puzzle, how it measures, and which seed index made it.</summary>
public sealed record GeneratedLevel(int SeedIndex, GeneratedPuzzle Puzzle, PuzzleMetrics Metrics);
