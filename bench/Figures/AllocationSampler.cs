using System.Diagnostics.Tracing;

namespace Linkline.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) by type, to see what a frame allocates
/// besides its log lines: `--allocations`.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new();
    private readonly object _gate = new();

    public IEnumerable<(string Type, int Samples)> Top(int count)
    {
        lock (_gate)
        {
            return _byType.OrderByDescending(kv => kv.Value).Take(count).Select(kv => (kv.Key, kv.Value)).ToList();
        }
    }

    /// <summary>Forgets the samples so far: the scene's building is not what a frame allocates.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _byType.Clear();
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The GC keyword (0x1) at verbose level carries GCAllocationTick.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.PayloadNames is null)
        {
            return;
        }
        var index = eventData.PayloadNames.IndexOf("TypeName");
        var type = index >= 0 ? eventData.Payload?[index] as string ?? "?" : "?";
        lock (_gate)
        {
            _byType[type] = _byType.GetValueOrDefault(type) + 1;
        }
    }
}
