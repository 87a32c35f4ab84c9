using Kestrelvale.Desktop.Checks;

namespace Kestrelvale.Desktop.Tests;

/// <summary>The window's sound, recorded through OpenAL Soft's wave-file output instead of a device.</summary>
public class AudioTests
{
    private static (DesktopProcess.Result Run, string Dir) RunAudioScene(string alsoftConfig)
    {
        var dir = DesktopProcess.TempDir();
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, alsoftConfig.Replace("{dir}", dir));
        var run = DesktopProcess.Run(
            ["--scene", CheckScenes.Audio, "--frames", "60", "--data-dir", dir, "--screenshot", Path.Combine(dir, "shot.png")],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return (run, dir);
    }

    [DisplayFact]
    public void The_music_and_the_effects_channel_are_both_heard_in_the_recording()
    {
        var (_, dir) = RunAudioScene("[general]\ndrivers=wave\n[wave]\nfile={dir}/out.wav\n");
        var wav = WaveFile.Read(Path.Combine(dir, "out.wav"));
        Assert.True(wav.Seconds > 0.5, $"only {wav.Seconds:0.00} s recorded");

        // The effect starts with the music and lasts 0.4 s; the music alone goes on after it. Where
        // the effect starts in the recording depends on how fast the frames came, so find its onset.
        var onset = Enumerable.Range(0, (int)(wav.Seconds / 0.05) - 1)
            .Select(i => i * 0.05)
            .FirstOrDefault(t => wav.Slice(t, t + 0.05).Strength(CheckScenes.EffectHz) > 0.02, -1);
        Assert.True(onset >= 0, "the effect tone is never heard");
        Assert.True(wav.Seconds > onset + 0.9, $"only {wav.Seconds:0.00} s recorded, effect at {onset:0.00} s");
        var start = wav.Slice(onset + 0.05, onset + 0.3);
        var later = wav.Slice(onset + 0.6, onset + 0.9);
        Assert.True(start.Strength(CheckScenes.EffectHz) > 0.02, $"effect tone {start.Strength(CheckScenes.EffectHz):0.0000}");
        Assert.True(start.Strength(CheckScenes.MusicHz) > 0.01, $"music tone at start {start.Strength(CheckScenes.MusicHz):0.0000}");
        Assert.True(later.Strength(CheckScenes.MusicHz) > 0.02, $"music tone later {later.Strength(CheckScenes.MusicHz):0.0000}");
        Assert.True(later.Strength(CheckScenes.EffectHz) < 0.005, "the effect ended");
        Assert.True(start.Strength(1000) < 0.005, "a tone nobody played is absent");
    }

    [DisplayFact]
    public void Without_an_audio_device_the_game_runs_on_silently_and_says_so_once()
    {
        var (run, dir) = RunAudioScene("[general]\ndrivers=no-such-driver\n");
        Assert.True(File.Exists(Path.Combine(dir, "shot.png")), "the frames were drawn to the end");
        var log = File.ReadAllText(Path.Combine(dir, "kestrelvale.log"));
        Assert.Equal(1, log.Split("no audio device").Length - 1);
        Assert.Contains("no audio device", run.Output);
    }
}
