using System.Diagnostics;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Kestrelvale.Desktop;

/// <summary>
/// The game's window: runs the engine's frames, draws the scene's 1920×1080 canvas straight into the
/// window aspect-fit with black bars, maps the mouse and keys back to the scene, plays its sound,
/// and turns the window's events into the game's: the close button is the quit notification, losing
/// focus or being minimised the pause notification, after which the game stands still until the
/// window is back.
/// </summary>
internal sealed class DesktopWindow : XnaGame
{
    /// <summary>A frame whose own work takes longer than this is named in the log of a run that reports its frames.</summary>
    private const double LongFrameMilliseconds = 33;

    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly EngineLog log;
    private readonly InputMapper input = new();
    private readonly FrameTimes frameTimes = new();
    private readonly FrontRequest frontRequest;
    private readonly Task<FontLibrary> fontsLoading;
    private readonly Task<IAudioBackend> audioOpening;
    private readonly Task<FirstScene> sceneBuilding;
    private readonly List<(Text? Shown, string Text, int Size)> glyphsToWarm = [];
    private bool warmShownGlyphs;
    private int glyphsPerFrame;

    // The scene's texts, laid out over the same frames as the glyphs: a text's first layout makes its
    // line lists, and a battle's banners would otherwise make theirs as they first show.
    private readonly List<Text> textsToLayOut = [];
    private int layoutsPerFrame;

    private readonly DesktopApplication application;
    private readonly HomeScreenWatch homeWatch;
    private bool firstFrameRunAhead;
    private volatile bool quitAsked; // a request from another thread, possibly before the loop runs
    private EngineRuntime runtime = null!;
    private IAudioBackend audio = null!;
    private FontLibrary fonts = null!;
    private SceneRenderer renderer = null!;
    private ScreenCapture capture = null!;
    private Letterbox box;
    private (int Width, int Height) windowedSize;
    private int framesDrawn;
    private bool startupOver;
    private bool frameOpen;
    private bool quitNotified;
    private bool resizing;
    private bool? paused;
    private bool buttonEvents;
    private bool fullScreenRequested;
    private int ignoreResizeUntilFrame;
    private int appliedFrameRate = -1;
    private int appliedSleep = int.MinValue;
    private HomeLine homeShown;

    /// <summary>How often the window of a game that stands still (left or minimised) is drawn again.</summary>
    private static readonly TimeSpan AwayRedraw = TimeSpan.FromSeconds(0.5);

    private TimeSpan lastAwayDraw;

    /// <summary>In how many frames after a scene load the glyphs it may show are all rasterised.</summary>
    private const int GlyphWarmFrames = 10;

    private enum HomeLine
    {
        Waiting,
        Pending,
        Printed,
    }

    /// <summary>Raised once, when the first frame is on the screen.</summary>
    public event Action? FirstFrameShown;

    /// <param name="options">What the command line asked for.</param>
    /// <param name="log">The run's log.</param>
    /// <param name="application">The application services the scene was given.</param>
    /// <param name="screen">The display's mode for the scene, which the window reads as it opens.</param>
    /// <param name="fonts">The fonts, being read (off the main thread) while the window opens.</param>
    /// <param name="scene">The engine and its first scene, being built the same way.</param>
    /// <param name="audioDevice">The audio device, being opened the same way.</param>
    /// <param name="home">Tells when the game has opened its home screen.</param>
    public DesktopWindow(DesktopOptions options, EngineLog log, DesktopApplication application, DisplayModeSource screen, Task<FontLibrary> fonts, Task<FirstScene> scene, Task<IAudioBackend> audioDevice, HomeScreenWatch home)
    {
        StartupTimeline.Mark("window: game constructed (SDL up, window made)");
        screen.WindowOpened();
        audioOpening = audioDevice;
        sceneBuilding = scene;
        this.application = application;
        homeWatch = home;
        this.options = options;
        this.log = log;
        fontsLoading = fonts;
        frontRequest = new FrontRequest(options.DataDir);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowSize.Width,
            PreferredBackBufferHeight = options.WindowSize.Height,
            IsFullScreen = false,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        windowedSize = options.WindowSize;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Kestrelvale";
        Exiting += (_, _) => NotifyQuitOnce();
        Activated += (_, _) => Pause(false);
        Deactivated += (_, _) => Pause(true);
        StartupTimeline.Mark("window: constructed");
    }

    /// <summary>Frame-time figures of this run.</summary>
    public FrameTimes Times => frameTimes;

    /// <summary>The store the game saves to (the host checks the final save with it).</summary>
    public Engine.Storage.IKeyValueStore Store => runtime.Store;

    /// <summary>Asks the loop to end as the player's quit does (from any thread: a signal, a session end).</summary>
    public void RequestQuit() => quitAsked = true;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            frontRequest.Dispose();
        }

        base.Dispose(disposing);
    }

    protected override void Initialize()
    {
        StartupTimeline.Mark("window: device made (Initialize)");
        Window.ClientSizeChanged += (_, _) => OnResized();
        Window.TextInput += (_, e) => InputMapper.Typed(runtime.Input, e.Character);
        Window.KeyDown += (_, e) => fullScreenRequested |= input.KeyDown(runtime.Input, e.Key);
        Window.KeyUp += (_, e) => input.KeyUp(runtime.Input, e.Key);
        buttonEvents = MouseButtonEvents.Install();
        if (!buttonEvents)
        {
            log.Warn("SDL's event watch is out of reach; mouse presses are read once a frame");
        }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        StartupTimeline.Mark("window: LoadContent begins");
        fonts = fontsLoading.GetAwaiter().GetResult();
        StartupTimeline.Mark("window: fonts taken");
        renderer = new SceneRenderer(GraphicsDevice, fonts, frameTimes);
        capture = new ScreenCapture(GraphicsDevice, log, Path.Combine(options.DataDir, ScreenCapture.FolderName));
        StartupTimeline.Mark("window: renderer made");
        audio = audioOpening.GetAwaiter().GetResult();
        StartupTimeline.Mark("window: audio taken");
        // The engine builds a scene on whichever thread loads it: the first one was built on a worker,
        // and the window takes the engine over from here.
        var first = sceneBuilding.GetAwaiter().GetResult();
        StartupTimeline.Mark("window: scene taken");
        runtime = first.Runtime;
        firstFrameRunAhead = first.FirstFrameRun;
        QueueGlyphs(first.Glyphs);
        runtime.SceneLoaded += _ => QueueGlyphs(GlyphPlan.Of(runtime));
        runtime.SetService<IScreenCapture>(capture);
        runtime.Resources.Released += renderer.ReclaimSoon;
        box = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        ApplyRequests();
    }

    /// <summary>The display's mode, as the platform reports it on the window's thread.</summary>
    public static (int Width, int Height) DisplayMode()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }

    protected override void Update(GameTime gameTime)
    {
        if (frameOpen)
        {
            // MonoGame caught up on a slow frame without drawing it: close that frame first.
            EndFrameGuarded();
        }

        if (framesDrawn == 0)
        {
            StartupTimeline.Mark("frame: update begins");
        }
        else if (!startupOver)
        {
            // Start-up is over once the first frame is on the screen (not while it is still being
            // presented), before the sounds are made: the collector works as usual from here.
            startupOver = true;
            StartupCollections.Release();
            FirstFrameShown?.Invoke();
        }

        frameTimes.BeginFrame();
        if (options.ReportFrames && frameTimes.LastWorkMilliseconds > LongFrameMilliseconds && frameTimes.Count > 1)
        {
            // which step of a run hitches: the line lands in the log between the run's own lines
            log.Info($"long frame: {frameTimes.LastWorkMilliseconds:0} ms of update and draw ({frameTimes.LastFrameSummary()})");
            frameTimes.LeaveOutSinceMark();
        }
        if (fullScreenRequested)
        {
            fullScreenRequested = false;
            ToggleFullScreen();
        }

        if (firstFrameRunAhead)
        {
            // this is the loop's zero-length first update, whose engine frame the scene's worker ran
            firstFrameRunAhead = false;
        }
        else if (paused != true)
        {
            RunGameFrame(gameTime);
        }
        else if (quitAsked || application.QuitRequested)
        {
            Quit(); // a signal or the session's end while the game is away
        }
        else if (gameTime.TotalGameTime - lastAwayDraw < AwayRedraw)
        {
            // The game stands still: the window keeps its last picture, redrawn now and then (after
            // another window passed over it), instead of drawing the same frame thirty times a second.
            SuppressDraw();
        }
        else
        {
            lastAwayDraw = gameTime.TotalGameTime;
        }

        ApplyRequests();
        base.Update(gameTime);
        frameTimes.Mark(FramePhase.Update);
    }

    // A window in the background is a phone app sent away: the game gets no frames (time, the
    // battle and its sounds stand still) until the player comes back; the last frame stays drawn.
    private void RunGameFrame(GameTime gameTime)
    {
        input.Update(runtime.Input, box, Mouse.GetState(Window), buttonEvents);
        frameTimes.Mark(FramePhase.Input);
        frameTimes.BeginWork();
        try
        {
            runtime.RunFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        }
        catch (Exception ex)
        {
            // The engine logs the game's own faults; this catches what slips past it, so one bad
            // frame never closes the window and takes the unsaved records with it.
            LogFrameFault("update", ex);
        }

        frameTimes.EndWork();

        frameOpen = true;
        (audio as MonoGameAudio)?.Collect();
    }

    protected override void Draw(GameTime gameTime)
    {
        fonts.LatinLettersInJapanese = application.textLanguage == SystemLanguage.Japanese;
        // Before the frame's first draw, as everything that goes up to the GPU: an upload waits for
        // what the GPU was already given.
        if (framesDrawn == 0)
        {
            StartupTimeline.Mark("frame: draw begins");
        }

        if (!WarmShownGlyphs())
        {
            WarmGlyphs();
        }
        if (framesDrawn == 0)
        {
            StartupTimeline.Mark("frame: shown glyphs rasterised");
        }

        frameTimes.BeginWork();
        try
        {
            renderer.Prepare(runtime);
            if (framesDrawn == 0)
            {
                StartupTimeline.Mark("frame: pictures uploaded");
            }

            frameTimes.NoteLateUploads(renderer.UploadedWhenDrawn);
        }
        catch (Exception ex)
        {
            LogFrameFault("drawing", ex);
        }

        frameTimes.EndWork();

        // The canvas is drawn straight into its letterbox in the window (the viewport maps it there):
        // drawn into a canvas-sized texture first, each frame waited for that texture to be finished
        // before it could be shown, and the window's first frame for the texture to be made.
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var canvas = new Rectangle(box.X, box.Y, box.Width, box.Height);
        DrawScene(canvas);
        frameTimes.Mark(FramePhase.Compose);
        if (framesDrawn == 0)
        {
            StartupTimeline.Mark("frame: scene drawn");
        }

        framesDrawn++;
        var last = options.Frames is { } n && framesDrawn >= n;

        // the screenshot is of the last frame, however the run ends (frame count, the game's own quit)
        if ((last || application.QuitRequested) && options.Screenshot is { } shot)
        {
            capture.WriteComposed(canvas, DrawScene, shot);
        }

        capture.Fulfil();
        if (framesDrawn == 1)
        {
            // Start-up measurements read this line.
            Console.WriteLine($"first-frame {SinceStart():0} ms");
        }

        if (homeShown == HomeLine.Waiting && homeWatch.Seen)
        {
            homeShown = HomeLine.Pending;
        }

        if (homeShown == HomeLine.Pending)
        {
            // The frame in which the game opened its home screen is on the screen now.
            homeShown = HomeLine.Printed;
            StartupTimeline.Mark("frame: home frame presented");
            if (options.ReportStartup)
            {
                Console.WriteLine(StartupTimeline.Report());
            }

            Console.WriteLine($"home-frame {SinceStart():0} ms ({GC.CollectionCount(0)} collections, {GC.CollectionCount(2)} full, {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms paused, {GC.GetTotalAllocatedBytes() >> 20} MiB allocated)");
        }

        if (framesDrawn == 1 && options.ResizeTo is { } size)
        {
            SetWindowSize(size);
        }

        frameTimes.Mark(FramePhase.Compose);
        if (frameOpen)
        {
            EndFrameGuarded();
        }

        frameOpen = false;
        base.Draw(gameTime);
        frameTimes.Mark(FramePhase.EndFrame);
        if (last || application.QuitRequested || quitAsked)
        {
            Quit();
        }
    }

    /// <summary>Clears the target bound now, its viewport the whole of it (the bars are black), and draws the scene into <paramref name="canvas"/> on it.</summary>
    private void DrawScene(Rectangle canvas)
    {
        var target = GraphicsDevice.Viewport.Bounds;
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(canvas);
        frameTimes.BeginWork();
        try
        {
            renderer.Draw(canvas);
        }
        catch (Exception ex)
        {
            LogFrameFault("drawing", ex);
        }

        frameTimes.EndWork();
        GraphicsDevice.Viewport = new Viewport(target);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        fonts?.Dispose();
        (audio as IDisposable)?.Dispose();
        base.UnloadContent();
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The process's peak resident memory so far, as the bench reads it.</summary>
    public static string PeakMemoryLine()
    {
        using var self = Process.GetCurrentProcess();
        return $"peak-memory {self.PeakWorkingSet64 / (1024 * 1024)} MiB";
    }

    private void EndFrameGuarded()
    {
        try
        {
            runtime.EndFrame();
        }
        catch (Exception ex)
        {
            LogFrameFault("end of frame", ex);
        }
    }

    private void LogFrameFault(string phase, Exception ex) =>
        log.Error($"{ex.GetType().Name} in the frame's {phase}; the game goes on: {ex.Message}\n{ex.StackTrace}");

    /// <summary>Tells the game it is ending (it saves its records), once; also used when the loop itself fails.</summary>
    public void NotifyQuitOnce()
    {
        if (!quitNotified && runtime is not null)
        {
            quitNotified = true;
            try
            {
                runtime.NotifyQuit();
            }
            catch (Exception ex)
            {
                LogFrameFault("quit notification", ex);
            }

            if (options.ReportFrames)
            {

                Console.WriteLine(frameTimes.Report(renderer.LastItemCount, renderer.LastDrawCalls));
                Console.WriteLine(frameTimes.PhaseReport());
                Console.WriteLine(PeakMemoryLine());
            }
        }
    }

    private void Quit()
    {
        NotifyQuitOnce();
        Exit();
    }

    private void Pause(bool pause)
    {
        if (runtime is null || paused == pause || (paused is null && !pause))
        {
            return;
        }

        paused = pause;
        var at = runtime.Time.timeAsDouble;
        if (pause)
        {
            runtime.NotifyPause(true);
            (audio as MonoGameAudio)?.Pause(true);
            log.Info($"the window is in the background: the game paused at {at:0.000} s, after its save point");
        }
        else
        {
            (audio as MonoGameAudio)?.Pause(false);
            runtime.NotifyPause(false);
            log.Info($"the window is back: the game goes on from {at:0.000} s");
        }
    }

    private void ApplyRequests()
    {
        // Until the first frame is drawn the loop does not wait for the next tick: the home screen
        // shows as soon as it is built.
        var rate = framesDrawn == 0 ? 0 : application.targetFrameRate;
        if (rate != appliedFrameRate)
        {
            appliedFrameRate = rate;
            IsFixedTimeStep = !options.Uncapped && rate > 0;
            if (IsFixedTimeStep)
            {
                TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
            }
        }

        if (application.sleepTimeout != appliedSleep)
        {
            appliedSleep = application.sleepTimeout;
            if (!ScreenSaver.SetAllowed(appliedSleep != SleepTimeout.NeverSleep))
            {
                log.Warn("could not reach SDL to keep the display awake");
            }
        }

        if (application.PendingWindowSize is { } size)
        {
            application.PendingWindowSize = null;
            SetWindowSize(size);
        }

        // a second copy started on this data folder: show the player the game that is already running
        if (frontRequest.Take() && !WindowFront.Bring(Window.Handle))
        {
            log.Warn("could not reach SDL to bring the window to the front");
        }
    }

    // Full screen is a borderless window over the whole display; the canvas is drawn at the
    // resolution the game asked for, centred, with black around it when the display is larger.
    private void ToggleFullScreen()
    {
        ignoreResizeUntilFrame = framesDrawn + 10; // the window manager's late size reports of the switch
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            SetWindowSize(windowedSize);
            log.Info($"windowed at {windowedSize.Width}×{windowedSize.Height}");
            return;
        }

        windowedSize = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics.PreferredBackBufferWidth = display.Width;
        graphics.PreferredBackBufferHeight = display.Height;
        graphics.IsFullScreen = true;
        ApplyGraphics();
        log.Info($"full screen at {box.Width}×{box.Height} on a {display.Width}×{display.Height} display");
    }

    private void SetWindowSize((int Width, int Height) size)
    {
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        ApplyGraphics();
    }

    private void ApplyGraphics()
    {
        resizing = true;
        try
        {
            graphics.ApplyChanges();
        }
        finally
        {
            resizing = false;
        }

        FitCanvas();
    }

    private void FitCanvas()
    {
        var (w, h) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var mode = application.FullScreenMode ?? (application.screenWidth, application.screenWidth / 16 * 9);
        box = graphics.IsFullScreen ? Letterbox.FitCentred(mode.Width, mode.Height, w, h) : Letterbox.Fit(w, h);
    }

    private void OnResized()
    {
        if (resizing || graphics.IsFullScreen || framesDrawn < ignoreResizeUntilFrame)
        {
            return;
        }

        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0 &&
            (bounds.Width != GraphicsDevice.PresentationParameters.BackBufferWidth || bounds.Height != GraphicsDevice.PresentationParameters.BackBufferHeight))
        {
            SetWindowSize((bounds.Width, bounds.Height));
        }
        else
        {
            FitCanvas();
        }
    }

    // The glyphs the scene may show are rasterised ahead of need, never in the middle of drawing a
    // frame (changing the glyph texture while the frame's batch uses it stalls the GPU): the texts
    // shown in the first frame after a scene load right before it is drawn, the others spread over
    // the frames after it, so a battle opened later finds its glyphs ready.
    private void QueueGlyphs(GlyphPlan plan)
    {
        glyphsToWarm.Clear();
        glyphsToWarm.AddRange(plan.Glyphs);
        textsToLayOut.Clear();
        textsToLayOut.AddRange(plan.Texts);
        warmShownGlyphs = true;
    }

    /// <summary>Rasterises the glyphs of the texts shown now, once after a scene load; true when it did.</summary>
    private bool WarmShownGlyphs()
    {
        if (!warmShownGlyphs)
        {
            return false;
        }

        warmShownGlyphs = false;
        var shown = glyphsToWarm.Where(g => g.Shown is { isActiveAndEnabled: true }).Select(g => (g.Shown!.text, g.Size)).ToArray();
        fonts.Prewarm(shown, GraphicsDevice);
        glyphsToWarm.RemoveAll(g => g.Shown is { isActiveAndEnabled: true });
        glyphsPerFrame = Math.Max(1, (glyphsToWarm.Count + GlyphWarmFrames - 1) / GlyphWarmFrames);
        layoutsPerFrame = Math.Max(1, (textsToLayOut.Count + GlyphWarmFrames - 1) / GlyphWarmFrames);
        return true;
    }

    /// <summary>
    /// Rasterises a share of the queued glyphs, so that all are done within <see cref="GlyphWarmFrames"/>
    /// frames of the load however slow the machine (a few milliseconds a frame on an idle one).
    /// </summary>
    private void WarmGlyphs()
    {
        LayOutTexts();
        if (glyphsToWarm.Count == 0)
        {
            return;
        }

        var done = Math.Min(glyphsToWarm.Count, glyphsPerFrame);
        for (var i = 0; i < done; i++)
        {
            var (_, text, size) = glyphsToWarm[i];
            fonts.Prewarm([(text, size)], GraphicsDevice);
        }

        glyphsToWarm.RemoveRange(0, done);
        if (glyphsToWarm.Count == 0)
        {
            log.Debug("rasterised the glyphs of the scene's texts");
        }
    }

    private void LayOutTexts()
    {
        var done = Math.Min(textsToLayOut.Count, layoutsPerFrame);
        for (var i = 0; i < done; i++)
        {
            renderer.LayOutAhead(textsToLayOut[i]);
        }

        textsToLayOut.RemoveRange(0, done);
    }
}
