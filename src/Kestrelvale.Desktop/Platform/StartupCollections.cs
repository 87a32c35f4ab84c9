using System.Runtime;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Keeps the collector out of the way while the window opens. The process runs with the collector
/// told to conserve memory, which before the home frame made every collection a full one (six or
/// seven of them, 20-40 ms of pauses on the main thread); start-up allocates only some 60 MiB, so
/// no collection at all is needed until the home screen is up.
/// </summary>
internal static class StartupCollections
{
    // Above what start-up allocates on every thread; when more is allocated (the sounds being made
    // after the first frame) the collector simply resumes.
    private const long Budget = 160L << 20;

    private static bool held;

    public static void Hold()
    {
        try
        {
            held = GC.TryStartNoGCRegion(Budget);
        }
        catch (ArgumentOutOfRangeException)
        {
            // a runtime that cannot set aside that much collects as usual
        }
    }

    public static void Release()
    {
        if (!held)
        {
            return;
        }

        held = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // the budget ran out and the collector already resumed
            }
        }

        // One collection now sets the collector's budgets from the heap as it is, not from the region's.
        // The process runs without background collections (they cost memory), so this one holds the
        // frame after the home frame for its few milliseconds; a runtime with them collects in the background.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
