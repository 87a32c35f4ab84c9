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
        // The allocator maps a block of its own only when no free chunk it holds is big enough, and it
        // may hold free chunks of up to the trim threshold: a block well over that is always mapped.
        // Its pages are never touched, so it costs no memory.
        var size = NativeHeap.TrimThreshold * 2;
        var block = System.Runtime.InteropServices.Marshal.AllocHGlobal(size);
        try
        {
            // counted as mapped (other threads may free theirs meanwhile, but not this one)
            var during = NativeHeap.Usage()!.Value;
            Assert.True(during.Mapped >= size, $"mapped {during.Mapped} bytes with a block of {size} held");
            Assert.True(during.InUse >= during.Mapped);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(block);
        }

        NativeHeap.GiveBack();
    }

    // The texture sweeps of a battle frame give memory back: queuing that work may not leave garbage
    // on the game's thread.
    [Fact]
    public void Giving_back_allocates_nothing_on_the_calling_thread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.Tune();
        for (var round = 0; round < 3; round++)
        {
            Assert.True(SpinWait.SpinUntil(() => !NativeHeap.GivingBack, TimeSpan.FromSeconds(10)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            NativeHeap.GiveBack();
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        }
    }
}
