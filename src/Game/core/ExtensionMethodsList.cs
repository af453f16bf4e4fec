using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Tarvel.Utils;

/// <summary>
/// Generic list helpers. A bad request is reported as an error line on the log of the current
/// world and leaves the list as it was. Random draws use the engine's shared generator.
/// </summary>
public static class ExtensionMethodsList
{
    /// <summary>A uniformly drawn element; the default of T for an empty list (without drawing).</summary>
    public static T? GetRandomValue<T>(this List<T> _List)
    {
        if (_List is null || _List.Count == 0)
        {
            return default;
        }
        return _List[Draw(_List.Count)];
    }

    public static void Swap<T>(this List<T> _List, int _FirstIndex, int _SecondIndex)
    {
        if (_List is null)
        {
            LogError("Can't swap indexes, the list is null");
            return;
        }
        if (OutOfRange(_List.Count, _FirstIndex, _SecondIndex) is { } bad)
        {
            LogError("Can't swap indexes, the list is out of range : " + bad + " > " + _List.Count);
            return;
        }
        (_List[_FirstIndex], _List[_SecondIndex]) = (_List[_SecondIndex], _List[_FirstIndex]);
    }

    /// <summary>
    /// Exchanges the block of positions _BaseFirstIndex.._BaseSecondIndex with the block
    /// _DestFirstIndex.._DestSecondIndex (both inclusive, in either order); the blocks may differ in
    /// length, everything between them keeps its order. Overlapping blocks are refused.
    /// </summary>
    public static void SwapRange<T>(this List<T> _List, int _BaseFirstIndex, int _BaseSecondIndex, int _DestFirstIndex, int _DestSecondIndex)
    {
        if (_List is null)
        {
            LogError("Can't swap index range, the list is null");
            return;
        }
        var largest = Math.Max(Math.Max(_BaseFirstIndex, _BaseSecondIndex), Math.Max(_DestFirstIndex, _DestSecondIndex));
        var smallest = Math.Min(Math.Min(_BaseFirstIndex, _BaseSecondIndex), Math.Min(_DestFirstIndex, _DestSecondIndex));
        if (OutOfRange(_List.Count, largest, smallest) is { } bad)
        {
            LogError("Can't swap index range, the list is out of range : " + bad + " > " + _List.Count);
            return;
        }
        var (aFrom, aTo) = (Math.Min(_BaseFirstIndex, _BaseSecondIndex), Math.Max(_BaseFirstIndex, _BaseSecondIndex));
        var (bFrom, bTo) = (Math.Min(_DestFirstIndex, _DestSecondIndex), Math.Max(_DestFirstIndex, _DestSecondIndex));
        if (bFrom < aFrom)
        {
            (aFrom, aTo, bFrom, bTo) = (bFrom, bTo, aFrom, aTo);
        }
        if (bFrom <= aTo)
        {
            LogError("Can't swap index range, the ranges overlap");
            return;
        }
        var first = _List.GetRange(aFrom, aTo - aFrom + 1);
        var between = _List.GetRange(aTo + 1, bFrom - aTo - 1);
        var second = _List.GetRange(bFrom, bTo - bFrom + 1);
        _List.RemoveRange(aFrom, bTo - aFrom + 1);
        _List.InsertRange(aFrom, second);
        _List.InsertRange(aFrom + second.Count, between);
        _List.InsertRange(aFrom + second.Count + between.Count, first);
    }

    /// <summary>Swaps every position in turn with a position drawn from the whole list (not Fisher–Yates).</summary>
    public static void Shuffle<T>(this List<T> _List)
    {
        if (_List is null)
        {
            LogError("Can't shuffle, the list is null");
            return;
        }
        for (var i = 0; i < _List.Count; i++)
        {
            _List.Swap(i, Draw(_List.Count));
        }
    }

    /// <summary>Rotates: a positive offset moves the last elements to the front, a negative one the first elements to the end.</summary>
    public static void Shift<T>(this List<T> _List, int _Offset)
    {
        if (_List is null)
        {
            LogError("Can't shift, the list is null");
            return;
        }
        var n = Math.Abs((long)_Offset);
        if (n >= _List.Count)
        {
            LogError("Can't shift, the list does not have enough elements");
            return;
        }
        var count = (int)n;
        if (_Offset > 0)
        {
            var tail = _List.GetRange(_List.Count - count, count);
            _List.RemoveRange(_List.Count - count, count);
            _List.InsertRange(0, tail);
        }
        else
        {
            var head = _List.GetRange(0, count);
            _List.RemoveRange(0, count);
            _List.AddRange(head);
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
