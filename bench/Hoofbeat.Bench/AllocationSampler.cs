using System.Diagnostics.Tracing;

namespace Hoofbeat.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one per ~100 KB allocated) by type name, so the types
/// behind a frame's garbage show up without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, (int Samples, long Bytes)> _byType = new();
    private readonly object _gate = new();
    private bool _listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var nameIndex = e.PayloadNames!.IndexOf("TypeName");
        var sizeIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        var name = nameIndex >= 0 ? e.Payload[nameIndex] as string ?? "?" : "?";
        var size = sizeIndex >= 0 ? Convert.ToInt64(e.Payload[sizeIndex]) : 0;
        lock (_gate)
        {
            _byType.TryGetValue(name, out var seen);
            _byType[name] = (seen.Samples + 1, seen.Bytes + size);
        }
    }

    public void Print()
    {
        // The runtime hands samples over on its own thread; give the last ones a moment to arrive.
        Thread.Sleep(1500);
        _listening = false;
        lock (_gate)
        {
            foreach (var (name, seen) in _byType.OrderByDescending(p => p.Value.Samples).Take(15))
                Console.WriteLine($"    {seen.Samples,5} samples  {name}");
        }
    }
}
