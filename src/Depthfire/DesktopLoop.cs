using System.Diagnostics;
using System.Runtime.InteropServices;
using Depthfire.Desktop.Audio;
using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Crash;
using Depthfire.Desktop.Devices;
using Depthfire.Desktop.Logging;
using Depthfire.Desktop.Rendering;
using Depthfire.Desktop.Timing;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Game.Settings;
using Raylib_cs;

namespace Depthfire.Desktop;

/// <summary>
/// Runs the program: data folder and log, window, platform services, the game host, and the frame loop.
/// Returns the process exit code.
/// </summary>
public static class DesktopLoop
{
    /// <summary>Game time per frame in a <c>--frames</c> run, so a capture shows the same moment on any machine.</summary>
    public const float FixedFrameTime = 1f / 60f;

    // A stall (a breakpoint, a dragged window) must not hand the game a huge step.
    private const double MaxFrameTime = 0.25;

    // How many of the log's last lines a crash report carries.
    private const int ReportedLogLines = 60;

    public static int Run(LaunchOptions options, Func<PlatformServices, LaunchOptions, string?, IGameHost> createHost, Func<SpriteDef, RgbaImage> rasterize, Func<string, IKeyValueStore> openPrefs, Func<string, LaunchOptions, WindowSettings>? openSettings = null)
    {
        string dataDir = Path.GetFullPath(options.DataDir);
        FileLogSink? file = FileLogSink.TryOpen(dataDir, out string? logFailure);
        var recent = new RecentLogLines(ReportedLogLines);
        var log = new FoldingLogSink((level, message) =>
        {
            ConsoleLogSink.Write(level, message);
            file?.Write(level, message);
            recent.Write(level, message);
        });
        string? glRenderer = null;
        IGameHost? host = null;
        Log.AddSink(log.Write);

        try
        {
            Log.Info($"Depthfire {LaunchOptionsParser.Version}");
            Log.Info($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
            if (logFailure is not null)
            {
                Log.Warning($"log file unavailable in {dataDir}: {logFailure}; logging to the console only");
            }

            // The fonts are rasterized on worker threads while the display is checked and the window opens.
            RaylibLogBridge.Attach();
            FontPreparation fonts = FontSet.Prepare(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
            StartFailure? failure = DisplayCheck.Run(out IDisposable? displayHold);
            WindowSettings window = new(options.Fullscreen, true, 0);
            Task<RaylibAudio>? audio = null;
            if (failure is null)
            {
                window = openSettings?.Invoke(dataDir, options) ?? window;

                // The sound device opens on a worker thread while the window opens: neither needs the other.
                audio = Task.Run(() => new RaylibAudio(options.Mute));
                failure = GameWindow.Open(window.Fullscreen, window.VSync, window.Placement);

                // The window has its own connection now (or none): the check's may go.
                displayHold?.Dispose();
            }

            if (failure is not null)
            {
                audio?.GetAwaiter().GetResult().Dispose();

                // One line on the error stream for the player; the log file keeps it too.
                log.EndFrame();
                file?.Write(LogLevel.Error, failure.Message);
                Console.Error.WriteLine(failure.Message);
                return 1;
            }

            glRenderer = GlInfo.Describe();
            Log.Info(glRenderer);
            int code = RunWindowed(options, dataDir, createHost, rasterize, openPrefs, log, CrashReport.TakeUnseen(dataDir), h => host = h, window, fonts, audio!);
            GameWindow.Close();
            return code;
        }
        catch (Exception e)
        {
            Log.Error($"fatal: {e}");

            // What the game holds in memory is saved before the error goes on to the crash report.
            if (host is not null)
            {
                SaveAfterError(host);
            }

            log.EndFrame();
            string message = ReportCrash(dataDir, glRenderer, recent, e);
            file?.Write(LogLevel.Error, message);
            Console.Error.WriteLine(message);
            return CrashReport.ExitCode;
        }
        finally
        {
            log.EndFrame();
            Log.RemoveSink(log.Write);
            file?.Dispose();
        }
    }

    /// <summary>Writes the crash report and returns the one line that names it (or says why there is none).</summary>
    private static string ReportCrash(string dataDir, string? glRenderer, RecentLogLines recent, Exception e)
    {
        try
        {
            string path = CrashReport.Write(dataDir, DateTime.Now, LaunchOptionsParser.Version, glRenderer, recent.Lines(), e);
            return $"depthfire stopped on an unexpected error; the crash report is {path}";
        }
        catch (Exception w) when (w is IOException or UnauthorizedAccessException)
        {
            return $"depthfire stopped on an unexpected error ({e.GetType().Name}: {e.Message}); no crash report could be written in {dataDir}: {w.Message}";
        }
    }

    private static int RunWindowed(LaunchOptions options, string dataDir, Func<PlatformServices, LaunchOptions, string?, IGameHost> createHost, Func<SpriteDef, RgbaImage> rasterize, Func<string, IKeyValueStore> openPrefs, FoldingLogSink log, string? unseenCrash, Action<IGameHost> started, WindowSettings window, FontPreparation fonts, Task<RaylibAudio> opening)
    {
        // The windowed size and place, taken when leaving the window for fullscreen and at the end.
        WindowPlacement? windowed = null;
        var startup = StartupScreen.Show();

        // The icon is drawn beside the loading, which it would otherwise hold up by some tens of milliseconds.
        Task<byte[][]> icon = Task.Run(GameWindow.DrawIcons);
        using var renderer = new RaylibRenderer(rasterize, fonts);
        using RaylibAudio audio = opening.GetAwaiter().GetResult();
        var device = new DesktopDevice(options.Language);
        GamepadMappings.Load(dataDir);
        using var input = new RaylibInput();
        var state = new InputState();
        var services = new PlatformServices(openPrefs(dataDir), audio, device, renderer);

        IGameHost host = createHost(services, options, unseenCrash);
        started(host);
        startup.Bake(renderer, host.Sprites, dataDir, titleFirst: !options.SkipTitle && options.Replay is null);
        GameWindow.SetIcon(icon.Result);

        int limit = options.Frames ?? int.MaxValue;
        int frame = 0;
        bool captured = false;
        var clock = Stopwatch.StartNew();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        double last = Raylib.GetTime();
        var pacing = new LoopPacing(Raylib.GetTime, Thread.Sleep) { RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) };
        bool wasLimiting = false;
        bool presented = false;

        // One frame, in this order:
        //  1. input: the window's mouse/touch/keys/pad (read from the events raylib polled at the end of the last
        //     frame) into the InputState the game reads;
        //  2. the game steps once with the real time since the last frame (fixed 1/60 s in a --frames run);
        //  3. what the game's controls asked of the window: fullscreen on or off, a screenshot of this frame;
        //     and the vsync and frame limit settings to the pacing;
        //  4. the frame the game built is drawn and presented (skipped while minimized, but events are still polled);
        //  5. audio streams are fed;
        //  6. the loop sleeps as long as its frame rate asks (LoopPacing); a --frames run never sleeps.
        while (frame < limit && !GameWindow.CloseRequested && !host.QuitRequested && !device.QuitRequested)
        {
            input.Poll(state);

            double now = Raylib.GetTime();
            float delta = options.Frames is null ? (float)Math.Clamp(now - last, 0, MaxFrameTime) : FixedFrameTime;
            last = now;
            host.Step(state, delta);
            if (frame == 1 && options.OpenPage is string page && SceneOf(host) is Engine.Scenes.Scene opened)
            {
                Game.UI.Scaling.LayoutAudit.OpenTitlePage(opened, page);
            }

            if (frame + 1 == options.CrashTestAt)
            {
                throw new CrashTestException(frame + 1);
            }

            if (host.Window.Fullscreen != GameWindow.IsFullscreen)
            {
                windowed = GameWindow.Placement() ?? windowed;
                GameWindow.ToggleFullscreen();
            }

            SyncPacing(host.Window, pacing);

            if (host.Window.ScreenshotRequested)
            {
                host.Window.ScreenshotRequested = false;
                renderer.CaptureNextFrame(Path.Combine(dataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            }

            frame++;
            bool minimized = GameWindow.IsMinimized;
            if (options.RecordFrames is not null)
            {
                renderer.CaptureNextFrame(Path.Combine(options.RecordFrames, $"frame-{frame:D5}.png"), shrink: 4);
            }

            if (options.Screenshot is not null && frame == limit && !minimized)
            {
                renderer.CaptureNextFrame(options.Screenshot);
                captured = true;
            }

            if (minimized)
            {
                Raylib.PollInputEvents();
            }
            else
            {
                renderer.ColourFilter = host.Window.ColourTransform;
                renderer.Render(host.Frame);
                if (!presented)
                {
                    presented = true;
                    Log.Info($"window: first frame presented {clock.Elapsed.TotalSeconds:0.00} s after the loop started");
                }
            }

            audio.Update();
            log.EndFrame();
            if (options.Frames is null)
            {
                pacing.AfterFrame(idle: minimized || (!state.WindowFocused && host.Paused));
                if (pacing.Limiting != wasLimiting)
                {
                    wasLimiting = pacing.Limiting;
                    Log.Info(pacing.Describe());
                }
            }
        }

        double seconds = clock.Elapsed.TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Log.Info($"ran {frame} frames in {seconds:0.00} s ({(seconds > 0 ? frame / seconds : 0):0.0} fps); {allocated} bytes allocated on the main thread");

        // The loop ended by the window or the game: draw the last frame again to capture it.
        if (options.Screenshot is not null && !captured)
        {
            renderer.CaptureNextFrame(options.Screenshot);
            renderer.Render(host.Frame);
        }

        if ((GameWindow.Placement() ?? windowed) is WindowPlacement lastPlace)
        {
            window.Keep?.Invoke(lastPlace);
        }

        if (options.LayoutReport is string report && SceneOf(host) is Engine.Scenes.Scene audited)
        {
            File.WriteAllLines(report, Game.UI.Scaling.LayoutAudit.Problems(audited, Game.UI.Scaling.LayoutAudit.TitlePages[options.OpenPage ?? "title"]));
        }

        host.Shutdown();

        // A capture asked for on the command line that could not be written is a failed run.
        return options.Screenshot is not null && !renderer.LastCaptureSaved ? 1 : 0;
    }

    private static Engine.Scenes.Scene? SceneOf(IGameHost host) => host switch
    {
        Game.GameHost game => game.Scene,
        Game.Replays.HostSwitch games => games.GameScene,
        _ => null,
    };

    private static void SaveAfterError(IGameHost host)
    {
        try
        {
            host.Shutdown();
        }
        catch (Exception e)
        {
            Log.Error($"saving after the error failed too: {e.Message}");
        }
    }

    /// <summary>The player's vsync and frame limit, as the settings have them now.</summary>
    private static void SyncPacing(WindowRequests window, LoopPacing pacing)
    {
        pacing.FrameLimit = window.FrameLimit;
        if (window.VSync == pacing.VsyncWanted)
        {
            return;
        }

        pacing.VsyncWanted = window.VSync;
        if (window.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        Log.Info(window.VSync ? "window: vsync on" : "window: vsync off");
    }
}
