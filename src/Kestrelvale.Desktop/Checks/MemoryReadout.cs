using System.Diagnostics;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Checks;

/// <summary>Where the process's memory is now, in one log line: resident, the managed heap, the native heap, the GPU copies of pictures and glyphs.</summary>
internal static class MemoryReadout
{
    public static string Line()
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        var fonts = FontLibrary.AtlasUsage();
        var native = NativeHeap.Usage() is { } n ? $"native in use {n.InUse >> 20} MiB (held free {n.HeldFree >> 20} MiB)" : "native heap unknown";
        return $"resident {self.WorkingSet64 >> 20} MiB (peak {self.PeakWorkingSet64 >> 20}); managed heap {gc.HeapSizeBytes >> 20} MiB, committed {gc.TotalCommittedBytes >> 20} MiB; {native}; GPU copies of pictures {TextureCache.GpuBytes >> 20} MiB; glyph atlases {fonts.Pages} ({fonts.Bytes >> 20} MiB)";
    }
}
