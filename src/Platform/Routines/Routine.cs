using System.Collections;

namespace Linkline.Platform.Routines;

/// <summary>
/// A running enumerator routine owned by one behaviour. Nested enumerators run as sub-routines;
/// yielding another routine waits until that one has finished or been stopped.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(IEnumerator body) => _stack.Push(body);

    public bool IsDone { get; private set; }

    internal IYieldInstruction? Waiting { get; set; }
    internal int LastResumedFrame { get; set; } = -1;

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Moves the routine to its next yield. Returns false when it has finished.</summary>
    internal bool Step(Timing.GameTime time)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var moved = top.MoveNext();
            if (IsDone)
            {
                // The step stopped its own routine (disabled or destroyed its owner): nothing more of it runs.
                return false;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IYieldInstruction instruction:
                    instruction.Begin(time);
                    Waiting = instruction;
                    return true;
                default:
                    Waiting = null;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    void IYieldInstruction.Begin(Timing.GameTime time) { }

    bool IYieldInstruction.KeepWaiting(Timing.GameTime time) => !IsDone;
}
