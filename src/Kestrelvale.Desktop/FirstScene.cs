using Kestrelvale.Content.Art;
using Kestrelvale.Content.Audio;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Scene;

namespace Kestrelvale.Desktop;

/// <summary>
/// The engine with its first scene loaded, built on a worker from the first moments of the run while
/// the main thread opens the window and its device (nothing in it touches the window or the GPU), with
/// the plan of the glyphs it shows. The worker also opens the caches the scene reads its pictures and
/// sounds from, so the main thread goes straight to the window.
/// </summary>
internal sealed record FirstScene(EngineRuntime Runtime, GlyphPlan Glyphs, bool PicturesKept, bool FirstFrameRun)
{
    public static Task<FirstScene> BuildAsync(DesktopOptions options, string cacheRoot, IApplicationServices application, EngineLog log, Task<IAudioBackend> audio, Task<EngineSetup.RunFiles> files) =>
        Task.Run(() =>
        {
            StartupTimeline.Mark("scene: begin");

            // Pictures painted by an earlier run are read instead of painted.
            KeptPictures.Store = PictureFileCache.Open(cacheRoot, KeptPictures.Version);
            StartupTimeline.Mark("scene: picture cache open");

            // Heard of before any is painted: every picture goes up to the GPU ahead of its first draw.
            TextureCache.ListenForMadePictures();
            StartupTimeline.Mark("scene: listening");
            SoundLibrary.Store = SoundFileCache.Open(cacheRoot, SoundLibrary.Version);
            StartupTimeline.Mark("scene: caches open");

            // With nothing kept, the scene's pictures are painted on other workers while this one
            // builds; kept ones the scene reads itself as it is built, and the rest after the first frame.
            var kept = StartupPictures.KeptByEarlierRun;
            if (!kept)
            {
                StartupPictures.PaintAheadAsync().ContinueWith(
                    t => log.Warn($"painting the pictures ahead failed (the scene paints them itself): {t.Exception?.GetBaseException().Message}"),
                    TaskContinuationOptions.OnlyOnFaulted);
            }

            var audioDevice = audio.GetAwaiter().GetResult();
            StartupTimeline.Mark("scene: audio taken");
            var runFiles = files.GetAwaiter().GetResult();
            StartupTimeline.Mark("scene: files taken");
            var runtime = EngineSetup.Create(options, application, log, audioDevice, runFiles);
            StartupTimeline.Mark("scene: engine made");
            runtime.LoadSceneNow(EngineSetup.SceneOf(options));
            StartupTimeline.Mark("scene: built");

            // The engine's first frame is the zero-length one a window runs before its first tick: for
            // the game's own scene it runs here, where the home screen opens (no input reaches a window
            // before it is up), and the window goes on from the second frame.
            var firstFrameRun = options.Scene is null;
            if (firstFrameRun)
            {
                runtime.RunFrame(0f);
                runtime.EndFrame();
                StartupTimeline.Mark("scene: first frame run");
            }

            // Kept pictures are read when first needed: the ones the first frame shows are read here,
            // the others once that frame is up.
            ReadShownPictures(runtime);
            StartupTimeline.Mark("scene: shown pictures read");

            return new FirstScene(runtime, GlyphPlan.Of(runtime), kept, firstFrameRun);
        });

    private static void ReadShownPictures(EngineRuntime runtime)
    {
        var shown = new DrawList();
        shown.Build(runtime);
        var pictures = shown.Items.Select(i => i.Drawable switch
        {
            SpriteRenderer { sprite: { } s } => s.Texture,
            Image { sprite: { } s } => s.Texture,
            _ => null,
        }).OfType<Texture>().Distinct().ToArray();
        Parallel.ForEach(pictures, p => p.DrawAhead());
    }
}
