using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>
/// Keeps the lines back until <see cref="Release"/>, then writes them and passes every later line straight on. The
/// console waits behind one while the content is checked on a worker: a damaged install then says its one line and
/// nothing else, as if it had stopped before starting anything.
/// </summary>
public sealed class HeldLogSink(ILogSink inner) : ILogSink
{
    private readonly Lock _lock = new();
    private List<LogLine>? _held = [];
    private bool _dropped;

    public void Write(LogLine line)
    {
        lock (_lock)
        {
            if (_dropped)
            {
                return;
            }
            if (_held is not null)
            {
                _held.Add(line);
                return;
            }
        }
        inner.Write(line);
    }

    /// <summary>Writes what was held, in order; from now on lines pass straight through.</summary>
    public void Release()
    {
        lock (_lock)
        {
            if (_held is null || _dropped)
            {
                return;
            }
            foreach (var line in _held)
            {
                inner.Write(line);
            }
            _held = null;
        }
    }

    /// <summary>Forgets what was held and every line after it.</summary>
    public void Drop()
    {
        lock (_lock)
        {
            _dropped = true;
            _held = null;
        }
    }
}
