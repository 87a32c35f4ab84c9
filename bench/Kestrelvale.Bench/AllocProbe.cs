/*
 * Tallies the runtime's GCAllocationTick events by type name for as long as an instance is
 * listening; ticks sample allocation volume, so the totals rank types rather than count objects.
 */
using System.Diagnostics.Tracing;

namespace Kestrelvale.Bench;

internal sealed class AllocProbe : EventListener
{
    public readonly Dictionary<string, int> Types = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) == true && e.Payload is { } p)
        {
            var i = e.PayloadNames!.IndexOf("TypeName");
            var name = i >= 0 ? p[i]?.ToString() ?? "?" : "?";
            // Events can arrive on any allocating thread, so reading and raising a count must be
            // one step.
            lock (Types)
            {
                Types[name] = Types.GetValueOrDefault(name) + 1;
            }
        }
    }
}
