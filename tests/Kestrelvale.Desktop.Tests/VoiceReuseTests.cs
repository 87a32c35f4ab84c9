using System.Runtime.InteropServices;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Desktop.Tests;

/// <summary>Voices handed out again after their sound ended, through OpenAL Soft's wave-file output instead of a device.</summary>
public class VoiceReuseTests
{
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [Fact]
    public void A_holder_of_an_ended_sound_cannot_stop_or_change_the_sound_its_voice_plays_now()
    {
        var dir = DesktopProcess.TempDir();
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={dir}/out.wav\n");
        // OpenAL reads its configuration from the process's native environment
        Assert.Equal(0, SetEnv("ALSOFT_CONF", conf, 1));
        var log = new EngineLog();
        var said = new List<string>();
        log.AddSink((_, message) => said.Add(message));
        if (MonoGameAudio.Open(log) is not MonoGameAudio audio)
        {
            Assert.Fail("OpenAL's wave output did not open: " + string.Join("; ", said));
            return;
        }

        using (audio)
        {
            var clip = new AudioClip("tone", new float[44100]);
            var old = audio.Play(clip, 0.5f, loop: false);
            old.Stop();
            audio.Collect(); // the stopped voice goes back, to be handed out for the next sound

            var now = audio.Play(clip, 0.5f, loop: false);
            old.Stop();
            old.volume = 0f;

            Assert.False(old.isPlaying);
            Assert.True(now.isPlaying);
            Assert.Equal(0.5f, now.volume);
            now.Stop();
            Assert.False(now.isPlaying);
        }
    }
}
