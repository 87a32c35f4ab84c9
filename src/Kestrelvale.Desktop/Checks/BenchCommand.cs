using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// The window measurements in one run: start-up time to the first frame of the game against a blank
/// MonoGame window (each started afresh as a new process, several times), then the frame time of the
/// bench scene and of the battlefield drawn uncapped, with the managed bytes each frame allocates.
/// Each figure comes from the child process's own report line.
/// </summary>
internal static partial class BenchCommand
{
    public static int Run(int rounds, int frames)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var dataDir = Directory.CreateTempSubdirectory("kestrelvale-bench-").FullName;
        try
        {
            var blank = new List<double>();
            var game = new List<double>();
            for (var i = 0; i < rounds; i++)
            {
                blank.Add(FirstFrame(self, ["--blank-window", "--frames", "1"]));
                game.Add(FirstFrame(self, ["--frames", "1", "--data-dir", dataDir]));
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up to first frame (median of {rounds}): blank MonoGame window {Median(blank):0} ms, game {Median(game):0} ms"));
            var report = RunChild(self, ["--scene", CheckScenes.Bench, "--uncapped", "--report-frames", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir])
                .LastOrDefault(l => l.StartsWith("frames ", StringComparison.Ordinal));
            Console.WriteLine($"{BenchScene.Sprites} sprites + {BenchScene.Texts} texts, uncapped: {report ?? "no report"}");
            var battlefield = RunChild(self, ["--scene", BattlefieldScene.Name, "--uncapped", "--report-frames", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir])
                .LastOrDefault(l => l.StartsWith("frames ", StringComparison.Ordinal));
            Console.WriteLine($"battlefield (models, animators, effects), uncapped: {battlefield ?? "no report"}");
            return report is null || battlefield is null ? 1 : 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static double FirstFrame(string self, string[] args)
    {
        var line = RunChild(self, args).FirstOrDefault(l => l.StartsWith("first-frame ", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"'{string.Join(' ', args)}' drew no frame.");
        return double.Parse(Number().Match(line).Value, CultureInfo.InvariantCulture);
    }

    private static List<string> RunChild(string self, string[] args)
    {
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            // Started as "dotnet Kestrelvale.dll": the children need the program's path too.
            info.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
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
