using Kestrelvale.Desktop;
using Kestrelvale.Desktop.Platform;

// before any native library allocates: the allocator's settings hold for the whole run
StartupTimeline.Mark("main begins");
NativeHeap.Tune();
return CommandLine.Build().Parse(args).Invoke();
