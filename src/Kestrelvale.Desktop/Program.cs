using Kestrelvale.Desktop;
using Kestrelvale.Desktop.Platform;

// before any native library allocates: the allocator's settings hold for the whole run
NativeHeap.Tune();
return CommandLine.Build().Parse(args).Invoke();
