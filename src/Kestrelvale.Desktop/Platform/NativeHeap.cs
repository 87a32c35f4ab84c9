using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// How the C library's allocator keeps the memory of the native code (the software GL driver's
/// textures, SDL, SkiaSharp, FontStashSharp). With glibc's defaults the process kept memory long
/// after it was freed: every thread that allocates gets an arena of its own that it never gives back,
/// and once a large block has been freed the allocator raises its threshold for mapping blocks of
/// their own, so the next textures land in the heap, where freeing them leaves holes the process
/// keeps. Both are set here, before any native library runs; <see cref="GiveBack"/> returns the
/// free pages a burst of painting and uploading left behind. Elsewhere than glibc nothing is done.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameters (malloc.h)
    private const int TrimThresholdParameter = -1;
    private const int MmapThresholdParameter = -3;
    private const int ArenaMaxParameter = -8;

    /// <summary>Blocks from this size up get a mapping of their own, returned to the system when freed.</summary>
    public const int MmapThreshold = 128 * 1024;

    /// <summary>
    /// Free memory the heap keeps at its top before it shrinks by itself. Fixing the mapping threshold
    /// would also fix this one at 128 KiB, and the heap would then shrink and grow again every frame
    /// (page faults in the GL driver's per-frame buffers, a third more frame time); it is given back
    /// at the quiet moments instead (<see cref="GiveBack"/>).
    /// </summary>
    public const int TrimThreshold = 64 * 1024 * 1024;

    /// <summary>Arenas for all threads together: the main thread's and one for the others.</summary>
    public const int ArenaMax = 2;

    private static int givingBack;

    /// <summary>Whether a <see cref="GiveBack"/> is still running on the thread pool.</summary>
    internal static bool GivingBack => Volatile.Read(ref givingBack) == 1;

    /// <summary>Whether the settings took (glibc only).</summary>
    public static bool Tuned { get; private set; }

    /// <summary>Sets the allocator up; called first thing in the program.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Tuned = mallopt(MmapThresholdParameter, MmapThreshold) == 1
                    & mallopt(TrimThresholdParameter, TrimThreshold) == 1
                    & mallopt(ArenaMaxParameter, ArenaMax) == 1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: its own defaults stand
        }
    }

    /// <summary>
    /// Returns the allocator's free pages to the system, on the thread pool (walking the heap takes a
    /// few milliseconds, which no frame should wait for); a call while one runs is dropped. The work
    /// item is one object made once: queuing a delegate wraps it anew each time, and the texture
    /// sweeps of a battle call this in its frames.
    /// </summary>
    public static void GiveBack()
    {
        if (!Tuned || Interlocked.Exchange(ref givingBack, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(Trim.Instance, preferLocal: false);
    }

    private sealed class Trim : IThreadPoolWorkItem
    {
        public static readonly Trim Instance = new();

        public void Execute()
        {
            try
            {
                _ = malloc_trim(0);
            }
            finally
            {
                Volatile.Write(ref givingBack, 0);
            }
        }
    }

    /// <summary>
    /// The allocator's own count, for the memory read-outs: bytes in use, bytes free but still held
    /// by the process, and bytes of blocks mapped on their own (counted in use too); null elsewhere than glibc.
    /// </summary>
    public static (long InUse, long HeldFree, long Mapped)? Usage()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var info = mallinfo2();
            return ((long)(info.uordblks + info.hblkhd), (long)info.fordblks, (long)info.hblkhd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();

    // struct mallinfo2 (malloc.h): every field a size_t
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }
}
