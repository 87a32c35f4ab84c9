/*
 * Build declares the options and subcommands and ties each form to the code that runs it. Without
 * a subcommand, the root action turns the parsed values into one DesktopOptions and hands it to
 * DesktopHost.Run. The subcommands gallery, sounds, check-capture and bench have their own
 * arguments and actions and don't touch those options. Each action returns the exit code of what
 * it ran. Bad numbers are caught by validators during parsing, while a bad window size is found
 * only by Size, once the action is running.
 */
using System.CommandLine;
using System.Globalization;
using Kestrelvale.Desktop.Checks;

namespace Kestrelvale.Desktop;

/// <summary>The program's command line and what each form of it runs.</summary>
internal static class CommandLine
{
    public static RootCommand Build()
    {
        // The default factory makes sure there is a value, which is why the action can use it
        // without a null check.
        var dataDir = new Option<string>("--data-dir") { Description = "Where the save store (store.json) and the log live.", HelpName = "DIR", DefaultValueFactory = _ => DesktopOptions.DefaultDataDir };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound." };
        var cloudDir = new Option<string?>("--cloud-dir") { Description = "The folder of the cloud saves (for example one a file-sync tool mirrors).", HelpName = "DIR" };
        var dev = new Option<bool>("--dev") { Description = "Show the developer tools." };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the built-in player play: in the window as a demo, with --headless as fast as the machine allows." };
        // Nullable, so that an option left out (null) can be told from a number that was given;
        // the same goes for --frames.
        var minutes = new Option<double?>("--minutes") { Description = "With --autoplay: game minutes to play before quitting as a player would.", HelpName = "N" };
        var frames = new Option<int?>("--frames") { Description = "Run N frames, then quit as a player would.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame as PNG before quitting (after --frames N, or when the game quits).", HelpName = "FILE" };
        // Hidden options are parsed like the others but left out of the help text. This one takes
        // a registered scene's name, such as "Shell/PopupText/EN" or "DesktopTour".
        var scene = new Option<string?>("--scene") { Hidden = true };
        var window = new Option<string?>("--window") { Hidden = true, Description = "Window size WxH." };
        var resize = new Option<string?>("--resize") { Hidden = true, Description = "Resize to WxH after the first frame." };
        var uncapped = new Option<bool>("--uncapped") { Hidden = true };
        var reportFrames = new Option<bool>("--report-frames") { Hidden = true };
        var blank = new Option<bool>("--blank-window") { Hidden = true };
        var reportStartup = new Option<bool>("--report-startup") { Hidden = true };
        var cacheDir = new Option<string?>("--cache-dir") { Hidden = true, Description = "Where pictures and sounds are kept between runs (the user's cache folder by default)." };

        // An option declared above is recognised only if it is also in this list.
        var root = new RootCommand("Kestrelvale: a swordsman, waves of enemies, and a long road of upgrades.")
        {
            dataDir, headless, cloudDir, dev, autoplay, minutes, frames, screenshot, scene, window, resize, uncapped, reportFrames, blank, cacheDir, reportStartup,
        };
        frames.Validators.Add(r =>
        {
            // Null does not match the pattern, so leaving the option out passes; 0 is refused and
            // 1 is the smallest value taken.
            if (r.GetValueOrDefault<int?>() is < 1)
            {
                r.AddError("--frames must be at least 1.");
            }
        });
        minutes.Validators.Add(r =>
        {
            // Written as a negation so that NaN is refused too: it fails m > 0, while infinity
            // passes that and fails IsFinite. 0.5 is accepted.
            if (r.GetValueOrDefault<double?>() is { } m && !(m > 0 && double.IsFinite(m)))
            {
                r.AddError("--minutes must be a positive number.");
            }
        });
        root.SetAction(r =>
        {
            StartupTimeline.Mark("command line parsed");
            // Relative paths are made absolute here, against the folder the program was started
            // in. Optional paths stay null when not given; for CacheDir, DesktopHost then uses the
            // default cache folder. WindowSize falls back to 1280 by 720, but ResizeTo keeps its
            // null, meaning no size was asked for.
            var options = new DesktopOptions
            {
                DataDir = Path.GetFullPath(r.GetValue(dataDir)!),
                Headless = r.GetValue(headless),
                CloudDir = r.GetValue(cloudDir) is { } c ? Path.GetFullPath(c) : null,
                Dev = r.GetValue(dev),
                Autoplay = r.GetValue(autoplay),
                Minutes = r.GetValue(minutes),
                Frames = r.GetValue(frames),
                Screenshot = r.GetValue(screenshot) is { } s ? Path.GetFullPath(s) : null,
                Scene = r.GetValue(scene),
                WindowSize = Size(r.GetValue(window)) ?? (1280, 720),
                ResizeTo = Size(r.GetValue(resize)),
                Uncapped = r.GetValue(uncapped),
                ReportFrames = r.GetValue(reportFrames),
                BlankWindow = r.GetValue(blank),
                ReportStartup = r.GetValue(reportStartup),
                CacheDir = r.GetValue(cacheDir) is { } k ? Path.GetFullPath(k) : null,
            };
            // Besides 0, the host's codes include 2 for a failed final save and 3 when the data
            // folder is already in use.
            return DesktopHost.Run(options);
        });

        var galleryDir = new Argument<string>("DIR") { Description = "Folder for the contact sheets." };
        var gallery = new Command("gallery", "Render contact sheets of every picture into DIR.") { galleryDir };
        // The argument is required, so the parser reports a missing DIR before this action can
        // run.
        gallery.SetAction(r => ContentCommands.Gallery(r.GetValue(galleryDir)!));
        root.Subcommands.Add(gallery);

        var soundsDir = new Argument<string>("DIR") { Description = "Folder for the WAV files." };
        var sounds = new Command("sounds", "Write every sound effect and music piece as a WAV file into DIR.") { soundsDir };
        sounds.SetAction(r => ContentCommands.Sounds(r.GetValue(soundsDir)!));
        root.Subcommands.Add(sounds);

        var checkPng = new Argument<string>("PNG");
        var checkWav = new Argument<string>("WAV");
        var check = new Command("check-capture", "Check that a screenshot is not blank and a recording not silent.") { checkPng, checkWav };
        check.Hidden = true;
        check.SetAction(r => CaptureCheck.Run(r.GetValue(checkPng)!, r.GetValue(checkWav)!));
        root.Subcommands.Add(check);

        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 5 };
        // A separate option from the root's --frames: it belongs to bench alone and has a default
        // of 600, where the root's is null when left out.
        var benchFrames = new Option<int>("--frames") { DefaultValueFactory = _ => 600 };
        var otherBuild = new Option<string?>("--other-build") { Description = "Another build of the game (such as the published one) whose start-up is measured too.", HelpName = "PROGRAM" };
        var bench = new Command("bench", "Measure start-up, memory and frame time of the window.") { rounds, benchFrames, otherBuild };
        bench.Hidden = true;
        bench.SetAction(r => BenchCommand.Run(r.GetValue(rounds), r.GetValue(benchFrames), r.GetValue(otherBuild) is { } o ? Path.GetFullPath(o) : null));
        root.Subcommands.Add(bench);
        return root;
    }

    /// <summary>
    /// Turns "800x600" or "800X600" into (800, 600). Null comes back as null, so the caller's
    /// fallback applies only to an option left out; malformed text throws instead of falling back.
    /// </summary>
    private static (int, int)? Size(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so signs and spaces, as in "+800x600" or "800 x
        // 600", are refused. Each side must be from 1 to 16384.
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is > 0 and <= 16384 && h is > 0 and <= 16384)
        {
            return (w, h);
        }

        throw new ArgumentException($"'{text}' is not a size like 1280x720.");
    }
}
