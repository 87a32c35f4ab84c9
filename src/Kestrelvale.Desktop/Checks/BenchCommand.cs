using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// The window measurements in one run, each beside its reference from the same run: start-up to the
/// first home frame against a blank MonoGame window (each started afresh, alternating, several
/// times; also for another build of the game, such as the published one, against that build's own
/// blank window), for the starts that find the pictures an earlier run kept and for the very first, the peak memory of a tour
/// through every screen and a battle on each map against a blank window's, the longest frame of
/// that tour, the steady battle's frame CPU time and allocation (also on the precompiled code alone, and of a held boss fight), and the frame time of the bench
/// scene and the battlefield drawn uncapped, and the headless autoplay's speed against real time. Each figure comes from the child process's own lines.
/// </summary>
internal static partial class BenchCommand
{
    public static int Run(int rounds, int frames, string? otherBuild)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var dataDir = Directory.CreateTempSubdirectory("kestrelvale-bench-").FullName;
        try
        {
            // Each build keeps its pictures and sounds in a cache folder of its own, empty at first: its
            // first start paints everything (what a player sees once), the later ones read them back.
            var cache = Path.Combine(dataDir, "cache");
            var otherCache = Path.Combine(dataDir, "other-cache");
            var blank = new List<double>();
            var game = new List<double>();
            var otherBlank = new List<double>();
            var other = new List<double>();
            for (var i = 0; i < rounds; i++)
            {
                blank.Add(Figure(RunChild(self, ["--blank-window", "--frames", "1"]), "first-frame "));
                game.Add(Figure(RunChild(self, ["--frames", "40", "--data-dir", dataDir, "--cache-dir", cache]), "home-frame "));
                if (otherBuild is not null)
                {
                    // the yardstick of another build is that build's own blank window, started the same way
                    otherBlank.Add(Figure(RunChild(otherBuild, ["--blank-window", "--frames", "1"]), "first-frame "));
                    other.Add(Figure(RunChild(otherBuild, ["--frames", "40", "--data-dir", dataDir, "--cache-dir", otherCache]), "home-frame "));
                }
            }

            StartupRows("this", game, blank);
            if (otherBuild is not null)
            {
                StartupRows($"the {Path.GetFileName(Path.GetDirectoryName(otherBuild))}", other, otherBlank);
            }

            var blankPeak = Figure(RunChild(self, ["--blank-window", "--frames", "300"]), "peak-memory ");
            // The first tour makes what the start-ups left unmade (the sounds, most pictures) and keeps it,
            // as a player's first session does; the second is what every later session looks like.
            string[] touring = ["--scene", TourScene.Name, "--uncapped", "--report-frames", "--data-dir", dataDir, "--cache-dir", cache];
            var firstTourPeak = Figure(RunChild(self, touring), "peak-memory ");
            var tour = RunChild(self, touring);
            var tourPeak = Figure(tour, "peak-memory ");
            Row("peak memory, every screen and a battle on each map", $"{tourPeak:0} MiB", $"blank window {blankPeak:0} MiB", tourPeak / blankPeak, "250 MiB and 2.5×");
            Row("  the same, the first tour, with nothing kept yet", $"{firstTourPeak:0} MiB", $"blank window {blankPeak:0} MiB", firstTourPeak / blankPeak, "250 MiB and 2.5×");
            var tourFrames = FrameLine(tour);
            Row("longest frame of that tour", $"{Field(tourFrames, "max"):0.0} ms", "-", double.NaN, "50 ms");
            if (tour.LastOrDefault(l => l.StartsWith("phases ", StringComparison.Ordinal)) is { } tourPhases && tourPhases.IndexOf("longest frames: ", StringComparison.Ordinal) is var at and >= 0)
            {
                Console.WriteLine($"  where the tour's longest frames went: {tourPhases[(at + "longest frames: ".Length)..]}");
            }


            var count = frames.ToString(CultureInfo.InvariantCulture);
            var steady = FrameLine(RunChild(self, ["--scene", "DesktopBattleSteady", "--uncapped", "--report-frames", "--frames", count, "--data-dir", dataDir]));
            Row("steady battle frame CPU (update + draw), median", $"{Field(steady, "cpu median"):0.00} ms", "-", double.NaN, "-");
            Row("steady battle frame CPU (update + draw), p99", $"{Field(steady, "cpu p99"):0.00} ms", "-", double.NaN, "4 ms");
            Row("  the same, the thread's own CPU time, p99", $"{Field(steady, "thread-cpu p99"):0.00} ms", "-", double.NaN, "4 ms");
            Row("steady battle frame allocation, last 600 frames", $"{Field(steady, "the last 600 frames"):0} B", "-", double.NaN, "0 B");
            Row("  frames allocating, of the measured ones", $"{Field(steady, "B/frame;"):0} / {Field(steady, "frames"):0}", "-", double.NaN, "0");
            Row("  collections in those frames", $"{Field(steady, "collections"):0}", "-", double.NaN, "0");

            // The same fight on the precompiled code alone, never recompiled by the JIT: what the first
            // seconds of a fight run on. Garbage that only the JIT's optimiser removes shows here.
            var precompiled = FrameLine(RunChild(self, ["--scene", "DesktopBattleSteady", "--uncapped", "--report-frames", "--frames", count, "--data-dir", dataDir], ("DOTNET_TieredCompilation", "0")));
            Row("  the same on the precompiled code alone", $"{Field(precompiled, "the last 600 frames"):0} B", "-", double.NaN, "0 B");
            Row("  frames allocating, of the measured ones", $"{Field(precompiled, "B/frame;"):0} / {Field(precompiled, "frames"):0}", "-", double.NaN, "0");

            // A boss held alive after the waves before it fall: its skeleton starts an animation on
            // nearly every strike. The waves' own ends and the boss's coming allocate; the boss comes
            // 1500-1800 frames in on a quick machine, so the last 600 of 3600 frames are the boss alone.
            var boss = FrameLine(RunChild(self, ["--scene", "DesktopBattleBoss3", "--uncapped", "--report-frames", "--frames", "3600", "--data-dir", dataDir]));
            Row("held boss fight frame allocation, last 600 frames", $"{Field(boss, "the last 600 frames"):0} B", "-", double.NaN, "0 B");

            var autoplayDir = Path.Combine(dataDir, "autoplay");
            var autoplay = RunChild(self, ["--autoplay", "--headless", "--minutes", "30", "--data-dir", autoplayDir])
                .LastOrDefault(l => l.StartsWith("autoplay speed: ", StringComparison.Ordinal)) ?? throw new InvalidOperationException("The autoplay printed no speed.");
            var speed = double.Parse(Number().Match(autoplay, autoplay.IndexOf('(', StringComparison.Ordinal)).Value, CultureInfo.InvariantCulture);
            Row("headless autoplay, 30 game minutes", $"{speed:0}×", "real time 1×", double.NaN, "1000×");

            var bench = FrameLine(RunChild(self, ["--scene", CheckScenes.Bench, "--uncapped", "--report-frames", "--frames", count, "--data-dir", dataDir]));
            Console.WriteLine($"{BenchScene.Sprites} sprites + {BenchScene.Texts} texts, uncapped: {bench}");
            var battlefield = FrameLine(RunChild(self, ["--scene", BattlefieldScene.Name, "--uncapped", "--report-frames", "--frames", count, "--data-dir", dataDir]));
            Console.WriteLine($"battlefield (models, animators, effects), uncapped: {battlefield}");
            Console.WriteLine($"steady battle, uncapped: {steady}");
            Console.WriteLine("profile record write and read against BinaryFormatter: dotnet run -c Release --project bench/Kestrelvale.Bench -- --filter '*ProfileRecord*'");
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The start-up rows of one build: its later starts (pictures kept) and its very first one.</summary>
    private static void StartupRows(string build, List<double> starts, List<double> blank)
    {
        var warm = starts.Count > 1 ? starts[1..] : starts;
        Row($"start-up to the home frame, {build} build, median of {warm.Count}", $"{Median(warm):0} ms", $"blank window {Median(blank):0} ms", Median(warm) / Median(blank), "1.5× published, 2× dotnet run");
        Row("  its first start, nothing kept from an earlier run", $"{starts[0]:0} ms", $"blank window {Median(blank):0} ms", starts[0] / Median(blank), "-");
    }

    private static void Row(string what, string figure, string reference, double ratio, string target) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-52} {figure,10}   {reference,-26} {(double.IsNaN(ratio) ? "" : $"{ratio:0.00}×"),6}   target {target}"));

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static string FrameLine(List<string> lines) =>
        lines.LastOrDefault(l => l.StartsWith("frames ", StringComparison.Ordinal)) ?? throw new InvalidOperationException("The run printed no frame report.");

    /// <summary>The number after <paramref name="name"/> in a frame report line.</summary>
    private static double Field(string line, string name)
    {
        var at = line.IndexOf(name + " ", StringComparison.Ordinal);
        return at < 0 ? double.NaN : double.Parse(Number().Match(line, at + name.Length).Value, CultureInfo.InvariantCulture);
    }

    private static double Figure(List<string> lines, string prefix)
    {
        var line = lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"The run printed no '{prefix.Trim()}' line.");
        return double.Parse(Number().Match(line).Value, CultureInfo.InvariantCulture);
    }

    private static List<string> RunChild(string program, string[] args, params (string Name, string Value)[] environment)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            // Started as "dotnet Kestrelvale.dll": the children need the program's path too.
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, Path.GetFileName(typeof(BenchCommand).Assembly.GetName().Name + ".dll")));
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var lines = new List<string>();
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        process.WaitForExit();
        return lines;
    }

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();
}
