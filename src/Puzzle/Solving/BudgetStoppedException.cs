namespace Linkline.Puzzle.Solving;

/// <summary>The verdict was settled by another method or its time ran out; the method stops where it is.</summary>
internal sealed class BudgetStoppedException() : Exception("the verdict's time is up or it is settled");
