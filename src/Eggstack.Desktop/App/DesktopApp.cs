using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Eggstack.Desktop.Audio;
using Eggstack.Desktop.CommandLine;
using Eggstack.Desktop.Graphics;
using Eggstack.Desktop.Input;
using Eggstack.Desktop.Platform;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Text;
using Eggstack.Game.Ads;
using Eggstack.Game.Config;
using Eggstack.Game.Save;
using Eggstack.Game.Shell.Keys;
using Eggstack.Game.Scene;
using Raylib_cs;

namespace Eggstack.Desktop.App;

/// <summary>The program's run: opens the window, starts the game and drives it frame by frame.</summary>
internal static class DesktopApp
{
    /// <summary>A screenshot run advances by exact 60 Hz frames, so the same run draws the same picture.</summary>
    private const float ScreenshotFrameSeconds = 1f / 60;

    /// <summary>A screenshot run's seed, for the same reason.</summary>
    private const int ScreenshotSeed = 1;

    /// <summary>Frames of the game scene a frame-stats run lets pass before timing: its start and first draws.</summary>
    private const int StatsSettleFrames = 60;

    /// <summary>Runs until the window closes, the game quits or a screenshot is written; returns the exit code.</summary>
    /// <param name="options">The checked command line.</param>
    /// <param name="adsConfig">ads.json as read from the program's first moment; a bad one stops the run here.</param>
    /// <param name="startGame">Loads the first scene into the host (see <see cref="DesktopGame"/>).</param>
    /// <param name="rehearseFirstFrame">
    /// Started with the window's size just before the window opens, and waited for once it is open,
    /// before the engine runs on this thread: the first frame's code, run once on a worker (see <see cref="FirstFrameRehearsal"/>).
    /// </param>
    public static int Run(DesktopOptions options, Task<AdsConfig> adsConfig, Action<GameHost> startGame,
        Func<Vector2, Task>? rehearseFirstFrame = null)
    {
        // What needs neither ads.json nor the data directory starts while ads.json is still read; a
        // missing display is still reported after them, as a save command runs without one.
        bool canOpenWindow = DisplayProbe.CanOpenWindow(out X11Connection? display, out string noWindow);
        // Opened before any window and held to the end (see the probe).
        using var screenKeeper = new ScreenKeeper(display);
        X11ButtonEvents? serverButton = display is null ? null : X11ButtonEvents.TryListen(display);
        RaylibLog.Route(options.Verbose);
        // The font's sizes are rasterised on worker threads while the window opens.
        FontSet fonts = FontSet.Load(AppContext.BaseDirectory);
        if (Prepare(options, adsConfig, out AdsConfig ads, out string dataDirectory) is { } preparedExit)
        {
            fonts.Dispose();
            return preparedExit;
        }
        if (!canOpenWindow)
        {
            fonts.Dispose();
            Console.Error.WriteLine($"eggstack: cannot open the game window: {noWindow}.");
            return 1;
        }
        Task rehearsal = rehearseFirstFrame?.Invoke(new Vector2(options.WindowWidth, options.WindowHeight)) ?? Task.CompletedTask;
        // The sound device needs no window, so it opens on a worker while the window does.
        Task<DesktopAudio> audioOpening = Task.Run(DesktopAudio.Open);
        if (!OpenWindow(options, dataDirectory))
        {
            fonts.Dispose();
            audioOpening.GetAwaiter().GetResult().Dispose();
            Console.Error.WriteLine("eggstack: could not open a window; the game needs a desktop with OpenGL 3.3.");
            return 1;
        }

        FirstFrameRehearsal.WaitFor(rehearsal);
        try
        {
            // Esc is the game's back button, never a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            // Vsync paces a real screen; the target keeps a screen that does not wait (a virtual one) at its rate.
            Raylib.SetTargetFPS(options.IsStatsRun ? 0 : FramePacer.ScreenRate(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));

            using var graphics = new RaylibGraphicsBackend(fonts);
            var clock = new SystemWallClock();
            int seed = options.IsScreenshotRun ? ScreenshotSeed : Environment.TickCount;
            var host = new GameHost(new HostOptions
            {
                Clock = clock,
                RandomSeed = seed,
                DataDirectory = dataDirectory,
                Version = ApplicationVersion(),
                KeepLogEnabled = options.Verbose,
                ScreenSize = graphics.ScreenSize,
            });
            if (!options.Verbose)
                host.Log.Enabled = false;
            if (options.AutosaveSeconds is { } autosave)
                host.Services.Register(new SaveSchedule(autosave));
            host.Services.Register<ITextMeasurer>(new DelegateTextMeasurer(graphics.MeasureText));
            host.Services.Register<IClipboard>(new RaylibClipboard());
            using DesktopAudio audio = audioOpening.GetAwaiter().GetResult();
            audio.Register(host.Services, host.Log);
            using var adNetwork = new DesktopAds(ads, host, clock, ~seed);

            startGame(host);
            return RunFrames(options, host, graphics, adNetwork, audio, screenKeeper, serverButton);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Waits for ads.json, makes the data directory and runs a save command; returns the exit code to
    /// stop with, or null to go on to the window.
    /// </summary>
    private static int? Prepare(DesktopOptions options, Task<AdsConfig> adsConfig, out AdsConfig ads, out string dataDirectory)
    {
        dataDirectory = "";
        try
        {
            ads = adsConfig.GetAwaiter().GetResult();
        }
        catch (ConfigException e)
        {
            ads = null!;
            Console.Error.WriteLine($"eggstack: {e.Message}");
            return 1;
        }

        dataDirectory = DataDirectoryResolver.Resolve(options.DataDirectory);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"eggstack: cannot use the data directory {dataDirectory}: {e.Message}");
            return 1;
        }
        return SaveCommand.Run(options, dataDirectory);
    }

    private static int RunFrames(DesktopOptions options, GameHost host, RaylibGraphicsBackend graphics, DesktopAds ads, DesktopAudio audio,
        ScreenKeeper screenKeeper, X11ButtonEvents? serverButton)
    {
        var driver = new FrameDriver(host, options.IsScreenshotRun ? ScreenshotFrameSeconds : null, 2 * (float)FramePacer.LongestFrameSeconds);
        // Runs that end by themselves draw every frame: one times them, the other must not wait.
        FramePacer? pacer = options.IsStatsRun || options.IsScreenshotRun ? null : new FramePacer(() => DesktopGame.IsLowCpuOn(host));
        var pointer = new PointerSnapshot(Vector2.Zero, false, 0f);
        int framesDrawn = 0;
        var stats = options.IsStatsRun ? new FrameStats(options.StatsFrames, StatsSettleFrames) : null;
        var columnPointer = new ColumnPointer();
        var title = new WindowTitle(Raylib.SetWindowTitle);
        bool windowFinished = false;

        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            long frameStart = Stopwatch.GetTimestamp();
            double frameStartSeconds = Raylib.GetTime();
            audio.Pump(driver.IsPaused);
            // Outside the game's frame: the network's answers reach the game as flags it reads next frame.
            ads.Pump();
            bool minimised = Raylib.IsWindowMinimized();
            // A game in the background, like a phone's, lets the screen sleep.
            screenKeeper.Keep(host.KeepScreenOn && !minimised);
            if (minimised)
            {
                driver.Step(new WindowState(Minimised: true, Focused: false), Raylib.GetTime(), pointer);
                // Nothing is drawn, so nothing paces the loop; wait for the window to come back.
                Thread.Sleep(50);
                Raylib.PollInputEvents();
                // Clicks made elsewhere meanwhile are not the game's.
                serverButton?.Take();
                continue;
            }

            var input = RaylibInput.Read(serverButton);
            pointer = ads.TakeTaps(columnPointer.Map(input.Pointer, graphics.Column, input.PointerOverWindow));
            // The window's own key, read from the game's table of keys so its help tells the truth.
            if (input.Keys.WasPressed(Hotkeys.FullScreen.Key))
                Raylib.ToggleBorderlessWindowed();

            // Taps this frame are mapped through the window as it is now, not as it was last drawn.
            Vector2 screen = graphics.ScreenSize;
            if (screen.X > 0f && screen.Y > 0f)
                host.ScreenSize = screen;
            long updateStart = Stopwatch.GetTimestamp();
            bool focused = Raylib.IsWindowFocused();
            // While an ad covers the game, the game is held and hears no keys, as it hears no taps.
            if (ads.IsShowing)
                driver.Hold(pointer);
            else
                driver.Step(new WindowState(Minimised: false, focused), Raylib.GetTime(), pointer, input.Keys);
            title.Show(DesktopGame.FarmLevel(host));

            long drawStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            graphics.BeginFrame();
            host.Render(graphics);
            ads.Draw(graphics);
            graphics.EndFrame();
            bool lastFrame = options.IsScreenshotRun && ++framesDrawn >= options.Frames;
            string? screenshotError = lastFrame ? WriteScreenshot(options.ScreenshotPath!) : null;
            long presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (!windowFinished)
            {
                FinishWindow();
                windowFinished = true;
            }
            if (pacer is not null)
                Thread.Sleep(pacer.WaitAfter(frameStartSeconds, Raylib.GetTime(), focused));

            if (stats is not null && DesktopGame.IsPlaying(host))
            {
                long end = Stopwatch.GetTimestamp();
                stats.Record(Milliseconds(frameStart, end), Milliseconds(updateStart, drawStart),
                    Milliseconds(drawStart, presentStart), Milliseconds(presentStart, end));
                if (stats.IsComplete)
                {
                    driver.Quit(pointer);
                    Console.Out.WriteLine(stats.Report($"Frame stats at {graphics.ScreenSize.X}x{graphics.ScreenSize.Y}, uncapped"));
                    return 0;
                }
            }

            if (lastFrame)
            {
                driver.Quit(pointer);
                if (screenshotError is not null)
                {
                    Console.Error.WriteLine($"eggstack: {screenshotError}");
                    return 1;
                }
                return 0;
            }
        }

        driver.Quit(pointer);
        return 0;
    }

    /// <summary>
    /// Opens the game's window, multisampled unless the renderer draws on the CPU; returns whether it opened.
    /// The renderer a start found is remembered in the data directory, so the next one opens a single
    /// window; that window's own renderer is checked, and the window opened again should it disagree.
    /// </summary>
    private static bool OpenWindow(DesktopOptions options, string dataDirectory)
    {
        string? remembered = RendererMemo.Read(dataDirectory);
        string? expected = remembered;
        if (expected is null && !RendererProbe.TryRead(out expected))
            return false;
        bool software = RendererProbe.IsSoftware(expected);
        if (!InitWindow(options, software))
            return false;

        string? renderer = RendererProbe.ReadOpenWindow();
        if (RendererProbe.IsSoftware(renderer) != software)
        {
            Raylib.CloseWindow();
            software = !software;
            if (!InitWindow(options, software))
                return false;
        }
        if ((renderer ?? "") != remembered)
            RendererMemo.Write(dataDirectory, renderer);
        if (options.Verbose)
        {
            Console.Error.WriteLine(software
                ? $"eggstack: {renderer} is a software renderer; drawing without multisampling."
                : $"eggstack: renderer {renderer ?? "unknown"}; drawing with 4x multisampling.");
        }
        return true;
    }

    private static bool InitWindow(DesktopOptions options, bool software)
    {
        // A frame-stats run draws as fast as it can, so its figures are what a frame really costs.
        ConfigFlags pacing = options.IsStatsRun ? 0 : ConfigFlags.VSyncHint;
        ConfigFlags smoothing = software ? 0 : ConfigFlags.Msaa4xHint;
        // High DPI: the window keeps its size in the desktop's units and draws sharp on every pixel of it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | smoothing | pacing);
        // Smaller than the farm is laid out for, its text would be too small to read.
        Raylib.InitWindow(Math.Max(options.WindowWidth, SmallestScreen.Width), Math.Max(options.WindowHeight, SmallestScreen.Height), WindowTitle.GameName);
        if (!Raylib.IsWindowReady())
            return false;
        // A probe's window was hidden, and raylib keeps that flag for the next one.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The pointer is mapped by the game itself, from the window as it is each frame (see DpiPointer).
        Raylib.SetMouseScale(1f, 1f);
        return true;
    }

    /// <summary>
    /// What the window needs that the first frame does not show: set once it is on the screen, so the
    /// window's opening does not wait for them.
    /// </summary>
    private static void FinishWindow()
    {
        WindowIcon.Set();
        // Smaller than the farm is laid out for, its text would be too small to read.
        Raylib.SetWindowMinSize(SmallestScreen.Width, SmallestScreen.Height);
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>Writes what has been drawn so far this frame; returns why it failed, or null.</summary>
    private static string? WriteScreenshot(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder for {path}: {e.Message}";
        }

        // Read the back buffer before it is swapped away; raylib's own screenshot call would
        // drop the folder from the path.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : $"could not write the screenshot {path}.";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The version from the project file, without the build's source revision.</summary>
    private static string ApplicationVersion()
    {
        string? version = typeof(DesktopApp).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return string.IsNullOrEmpty(version) ? "0.0.0" : version.Split('+')[0];
    }
}
