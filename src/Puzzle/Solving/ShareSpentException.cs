namespace Linkline.Puzzle.Solving;

/// <summary>A table would have grown past what its verdict may hold; the method using it gives way.</summary>
internal sealed class ShareSpentException() : Exception("the verdict's memory share is spent");
