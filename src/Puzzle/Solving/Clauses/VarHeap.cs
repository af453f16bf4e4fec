/*
 * A binary max-heap in a flat list, ordered by the caller's activity array, which is read afresh
 * at each comparison. Raising a held variable's activity must be followed by Update, which only
 * moves entries towards the top.
 */
namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>The variables not yet set, the most active on top.</summary>
internal sealed class VarHeap(double[] activity)
{
    private readonly List<int> _heap = [];
    /// <summary>
    /// Each variable's place in the heap, -1 while it is out; it must change with every move, since
    /// Insert and Update trust it.
    /// </summary>
    private readonly int[] _index = Enumerable.Repeat(-1, activity.Length).ToArray();

    public bool Empty => _heap.Count == 0;

    public void Insert(int v)
    {
        if (_index[v] >= 0)
        {
            return;
        }
        _index[v] = _heap.Count;
        _heap.Add(v);
        Up(_heap.Count - 1);
    }

    /// <summary>Moves a variable whose activity grew up to its place.</summary>
    public void Update(int v)
    {
        if (_index[v] >= 0)
        {
            Up(_index[v]);
        }
    }

    public int PopMax()
    {
        // Throws on an empty heap, so check Empty first.
        var top = _heap[0];
        var last = _heap[^1];
        _heap.RemoveAt(_heap.Count - 1);
        _index[top] = -1;
        // When the top was the only entry, last is that same variable and must not go back in.
        if (_heap.Count > 0)
        {
            _heap[0] = last;
            _index[last] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        var v = _heap[i];
        while (i > 0)
        {
            // Place 5 has parent (5 - 1) >> 1 = 2, whose children are 5 and 6.
            var parent = (i - 1) >> 1;
            if (activity[_heap[parent]] >= activity[v])
            {
                break;
            }
            _heap[i] = _heap[parent];
            _index[_heap[i]] = i;
            i = parent;
        }
        _heap[i] = v;
        _index[v] = i;
    }

    private void Down(int i)
    {
        var v = _heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heap.Count)
            {
                break;
            }
            // The more active child must rise, or it would end up below its lesser sibling.
            if (child + 1 < _heap.Count && activity[_heap[child + 1]] > activity[_heap[child]])
            {
                child++;
            }
            if (activity[_heap[child]] <= activity[v])
            {
                break;
            }
            _heap[i] = _heap[child];
            _index[_heap[i]] = i;
            i = child;
        }
        _heap[i] = v;
        _index[v] = i;
    }
}
