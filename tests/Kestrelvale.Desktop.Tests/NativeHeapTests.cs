using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop.Tests;

public class NativeHeapTests
{
    // The settings go through P/Invoke into the C library: a wrong library or entry name would
    // leave the allocator at its defaults without a word.
    [Fact]
    public void On_glibc_the_allocator_takes_the_settings_and_reports_its_memory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.Tune();
        Assert.True(NativeHeap.Tuned);

        Assert.NotNull(NativeHeap.Usage());
        var block = System.Runtime.InteropServices.Marshal.AllocHGlobal(NativeHeap.MmapThreshold * 4);
        try
        {
            // a block over the threshold is mapped on its own, and counted (other threads may free theirs meanwhile)
            var during = NativeHeap.Usage()!.Value;
            Assert.True(during.Mapped >= NativeHeap.MmapThreshold * 4);
            Assert.True(during.InUse >= during.Mapped);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(block);
        }

        NativeHeap.GiveBack();
    }
}
