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
            ["--scene", CheckScenes.Audio, "--frames", "90", "--data-dir", dir, "--screenshot", Path.Combine(dir, "shot.png")],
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

        // The music and the effect are started in the same frame, but the music is converted on the
        // thread pool first, so on a busy machine it may begin a little after the effect. Find where
        // each begins in the recording and judge each channel from there.
        var onset = Onset(wav, CheckScenes.EffectHz, 0.02);
        var musicOnset = Onset(wav, CheckScenes.MusicHz, 0.01);
        Assert.True(onset >= 0, "the effect tone is never heard");
        Assert.True(musicOnset >= 0, "the music tone is never heard");
        Assert.True(musicOnset < onset + 1, $"the music began {musicOnset - onset:0.00} s after the effect");
        var musicFrom = Math.Max(onset, musicOnset);
        Assert.True(wav.Seconds > musicFrom + 0.9, $"only {wav.Seconds:0.00} s recorded, effect at {onset:0.00} s, music at {musicOnset:0.00} s");
        var start = wav.Slice(onset + 0.05, onset + 0.3);
        var later = wav.Slice(musicFrom + 0.6, musicFrom + 0.9);
        Assert.True(start.Strength(CheckScenes.EffectHz) > 0.02, $"effect tone {start.Strength(CheckScenes.EffectHz):0.0000}");
        Assert.True(later.Strength(CheckScenes.MusicHz) > 0.02, $"music tone later {later.Strength(CheckScenes.MusicHz):0.0000}");
        Assert.True(later.Strength(CheckScenes.EffectHz) < 0.005, "the effect ended");
        Assert.True(start.Strength(1000) < 0.005, "a tone nobody played is absent");
    }

    /// <summary>The start of the first 50 ms slice in which the tone is heard, or -1.</summary>
    private static double Onset(WaveFile wav, int hz, double strength) =>
        Enumerable.Range(0, (int)(wav.Seconds / 0.05) - 1)
            .Select(i => i * 0.05)
            .FirstOrDefault(t => wav.Slice(t, t + 0.05).Strength(hz) > strength, -1);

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
