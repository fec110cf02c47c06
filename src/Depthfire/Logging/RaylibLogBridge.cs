using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Logging;

/// <summary>Sends raylib's own messages (warnings and worse) to our log instead of its console printer.</summary>
public static unsafe class RaylibLogBridge
{
    private const string GlfwError = "GLFW: Error";

    /// <summary>
    /// While above zero, raylib's warnings are logged as debug lines: opening the audio device on a machine
    /// without one warns, but that is an expected state which the audio backend reports itself.
    /// </summary>
    public static int Muffled { get; set; }

    /// <summary>Warnings that mention this text are expected and logged as debug lines (null: none).</summary>
    public static string? ExpectedWarningsAbout { get; set; }

    /// <summary>
    /// The reason to give when the window did not open: the windowing library's own error if it named one (its
    /// later "failed to initialize" adds nothing), else raylib's last warning, both on the thread that attached
    /// (the window's: the sound device opens on another meanwhile, and its warnings are no reason).
    /// </summary>
    public static string? LastProblem { get; private set; }

    // The window's thread; a startup-time fact of the process, set once.
    private static int windowThread;

    public static void Attach()
    {
        windowThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        // An exception must never cross back into native code.
        try
        {
            string message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            LogLevel ours = ToLevel((TraceLogLevel)level);
            if (ours >= LogLevel.Warning && Environment.CurrentManagedThreadId == windowThread && (LastProblem?.StartsWith(GlfwError, StringComparison.Ordinal) != true || message.StartsWith(GlfwError, StringComparison.Ordinal)))
            {
                LastProblem = message;
            }

            if (ours == LogLevel.Warning && (Muffled > 0 || (ExpectedWarningsAbout is string about && message.Contains(about, StringComparison.Ordinal))))
            {
                ours = LogLevel.Debug;
            }

            Log.Write(ours, "raylib: " + message);
        }
        catch (Exception)
        {
        }
    }

    private static LogLevel ToLevel(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };
}
