using System.Collections.Concurrent;

namespace Linkline.Puzzle.Endless;

/// <summary>
/// Makes endless boards on a background thread of low priority, ahead of need: ask for the next level
/// while the player is on this one, and it is ready when they get there. Boards are made one at a
/// time in the order asked for; a level asked for twice is made once. Of the boards made, the last few
/// are kept; one still waited for is never dropped.
/// </summary>
public sealed class EndlessWorker : IDisposable
{
    private readonly Func<int, EndlessBoard> _make;
    private readonly int _keep;
    private readonly object _gate = new();
    private readonly Dictionary<int, TaskCompletionSource<EndlessBoard>> _boards = [];
    private readonly List<int> _order = [];
    private readonly BlockingCollection<int> _asked = new();
    private readonly Thread _thread;

    public EndlessWorker(Func<int, EndlessBoard>? make = null, int keep = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        _make = make ?? EndlessMaker.Make;
        _keep = keep;
        _thread = new Thread(Work) { IsBackground = true, Name = "endless boards", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Starts making the level's board unless it is made or on its way.</summary>
    public void Prepare(int level) => Entry(level);

    /// <summary>The level's board if it is made; false (and the making started) if not yet.</summary>
    public bool TryGet(int level, out EndlessBoard board)
    {
        var task = Entry(level).Task;
        board = task.IsCompletedSuccessfully ? task.Result : null!;
        return task.IsCompletedSuccessfully;
    }

    /// <summary>The level's board, once made; a fault of the making is thrown here.</summary>
    public Task<EndlessBoard> Get(int level) => Entry(level).Task;

    public void Dispose()
    {
        _asked.CompleteAdding();
        _thread.Join();
        _asked.Dispose();
    }

    private TaskCompletionSource<EndlessBoard> Entry(int level)
    {
        lock (_gate)
        {
            if (_boards.TryGetValue(level, out var known))
            {
                return known;
            }
            var entry = new TaskCompletionSource<EndlessBoard>(TaskCreationOptions.RunContinuationsAsynchronously);
            _boards[level] = entry;
            _order.Add(level);
            Trim();
            _asked.Add(level);
            return entry;
        }
    }

    /// <summary>Drops the oldest boards made while more than the kept number are held.</summary>
    private void Trim()
    {
        for (var i = 0; i < _order.Count && _boards.Count > _keep;)
        {
            if (_boards[_order[i]].Task.IsCompleted)
            {
                _boards.Remove(_order[i]);
                _order.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private void Work()
    {
        foreach (var level in _asked.GetConsumingEnumerable())
        {
            TaskCompletionSource<EndlessBoard> entry;
            lock (_gate)
            {
                entry = _boards[level];
            }
            try
            {
                entry.TrySetResult(_make(level));
            }
            catch (Exception e)
            {
                entry.TrySetException(e);
            }
            lock (_gate)
            {
                Trim();
            }
        }
    }
}
