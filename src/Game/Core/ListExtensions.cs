using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Core;

/// <summary>
/// Generic list helpers. A bad request is reported as an error line on the log of the current
/// world and leaves the list as it was. Random draws use the engine's shared generator.
/// </summary>
public static class ListExtensions
{
    /// <summary>A uniformly drawn element; the default of T for an empty list (without drawing).</summary>
    public static T? GetRandomValue<T>(this List<T> list)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }
        return list[Draw(list.Count)];
    }

    public static void Swap<T>(this List<T> list, int firstIndex, int secondIndex)
    {
        if (list is null)
        {
            LogError("Can't swap indexes, the list is null");
            return;
        }
        if (OutOfRange(list.Count, firstIndex, secondIndex) is { } bad)
        {
            LogError("Can't swap indexes, the list is out of range : " + bad + " > " + list.Count);
            return;
        }
        (list[firstIndex], list[secondIndex]) = (list[secondIndex], list[firstIndex]);
    }

    /// <summary>
    /// Exchanges the block of positions _BaseFirstIndex.._BaseSecondIndex with the block
    /// _DestFirstIndex.._DestSecondIndex (both inclusive, in either order); the blocks may differ in
    /// length, everything between them keeps its order. Overlapping blocks are refused.
    /// </summary>
    public static void SwapRange<T>(this List<T> list, int baseFirstIndex, int baseSecondIndex, int destFirstIndex, int destSecondIndex)
    {
        if (list is null)
        {
            LogError("Can't swap index range, the list is null");
            return;
        }
        var largest = Math.Max(Math.Max(baseFirstIndex, baseSecondIndex), Math.Max(destFirstIndex, destSecondIndex));
        var smallest = Math.Min(Math.Min(baseFirstIndex, baseSecondIndex), Math.Min(destFirstIndex, destSecondIndex));
        if (OutOfRange(list.Count, largest, smallest) is { } bad)
        {
            LogError("Can't swap index range, the list is out of range : " + bad + " > " + list.Count);
            return;
        }
        var (aFrom, aTo) = (Math.Min(baseFirstIndex, baseSecondIndex), Math.Max(baseFirstIndex, baseSecondIndex));
        var (bFrom, bTo) = (Math.Min(destFirstIndex, destSecondIndex), Math.Max(destFirstIndex, destSecondIndex));
        if (bFrom < aFrom)
        {
            (aFrom, aTo, bFrom, bTo) = (bFrom, bTo, aFrom, aTo);
        }
        if (bFrom <= aTo)
        {
            LogError("Can't swap index range, the ranges overlap");
            return;
        }
        var first = list.GetRange(aFrom, aTo - aFrom + 1);
        var between = list.GetRange(aTo + 1, bFrom - aTo - 1);
        var second = list.GetRange(bFrom, bTo - bFrom + 1);
        list.RemoveRange(aFrom, bTo - aFrom + 1);
        list.InsertRange(aFrom, second);
        list.InsertRange(aFrom + second.Count, between);
        list.InsertRange(aFrom + second.Count + between.Count, first);
    }

    /// <summary>Swaps every position in turn with a position drawn from the whole list (not Fisher–Yates).</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        if (list is null)
        {
            LogError("Can't shuffle, the list is null");
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            list.Swap(i, Draw(list.Count));
        }
    }

    /// <summary>Rotates: a positive offset moves the last elements to the front, a negative one the first elements to the end.</summary>
    public static void Shift<T>(this List<T> list, int offset)
    {
        if (list is null)
        {
            LogError("Can't shift, the list is null");
            return;
        }
        var n = Math.Abs((long)offset);
        if (n >= list.Count)
        {
            LogError("Can't shift, the list does not have enough elements");
            return;
        }
        var count = (int)n;
        if (offset > 0)
        {
            var tail = list.GetRange(list.Count - count, count);
            list.RemoveRange(list.Count - count, count);
            list.InsertRange(0, tail);
        }
        else
        {
            var head = list.GetRange(0, count);
            list.RemoveRange(0, count);
            list.AddRange(head);
        }
    }

    /// <summary>amount elements drawn without putting back, in draw order; none when the source is too short.</summary>
    public static List<T>? GetDistinctRandomValues<T>(this List<T> source, int amount)
    {
        if (source is null || source.Count < amount)
        {
            return null;
        }
        var pool = new List<T>(source);
        var result = new List<T>(Math.Max(0, amount));
        for (var i = 0; i < amount; i++)
        {
            var picked = pool[Draw(pool.Count)];
            pool.Remove(picked);
            result.Add(picked);
        }
        return result;
    }

    /// <summary>True when every element of values occurs in source at least once (repeats need only one occurrence).</summary>
    public static bool ContainsAll<T>(this List<T> source, List<T> values)
    {
        var missing = new List<T>(values);
        foreach (var value in values)
        {
            if (source.Contains(value))
            {
                missing.Remove(value);
            }
        }
        return missing.Count == 0;
    }

    /// <summary>The offending index of a swap, or none: the larger one past the end, else a negative one.</summary>
    private static int? OutOfRange(int count, int first, int second)
    {
        if (first >= count || second >= count)
        {
            return Math.Max(first, second);
        }
        if (first < 0 || second < 0)
        {
            return Math.Min(first, second);
        }
        return null;
    }

    private static int Draw(int count) => (World.Current?.Random ?? new GameRandom()).Range(0, count);

    private static void LogError(string text) => World.Current?.Log.Error(text);
}
