using System.Diagnostics;
using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Reads the system's reduced-motion wish on a worker thread from the moment the settings are read, and hands it to
/// the settings when the game is made, by which time the window and the art have taken far longer than the read.
/// Should it still be going, the game waits for it no longer than <see cref="SystemMotion.Limit"/> from the start
/// of the read, and past that starts without it.
/// </summary>
public sealed class SystemMotionAtStart
{
    private readonly Task<bool?> reading;
    private readonly long started = Stopwatch.GetTimestamp();
    private long finished;
    private bool told;

    public SystemMotionAtStart(IReducedMotionSource source) => reading = Task.Run(() =>
    {
        bool? wish = source.AsksReducedMotion();
        Interlocked.Exchange(ref finished, Stopwatch.GetTimestamp());
        return wish;
    });

    /// <summary>How long the last <see cref="ApplyTo"/> waited for the read.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>Gives the wish to the run's settings and to the saved ones (a change the player makes edits both alike).</summary>
    public void ApplyTo(SettingsStore store)
    {
        TimeSpan left = SystemMotion.Limit - Stopwatch.GetElapsedTime(started);
        long before = Stopwatch.GetTimestamp();
        bool done = reading.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        Waited = Stopwatch.GetElapsedTime(before);
        bool asked = done && reading.Result == true;
        store.Saved.Access.SystemReducedMotion = asked;
        store.Current.Access.SystemReducedMotion = asked;
        AccessSettings access = store.Current.Access;
        if (!told)
        {
            told = true;
            string read = done ? "read in " + Ms(Stopwatch.GetElapsedTime(started, Interlocked.Read(ref finished))) : "not read in time";
            string wish = !done || reading.Result is null ? "cannot be told" : reading.Result == true ? "asked" : "not asked";
            Log.Info($"system reduced motion: {wish} ({read}, the start waited {Ms(Waited)}); reduce flashing {(access.ReduceFlashing ? "on" : "off")}{(access.ReduceFlashingChoice is null ? " by the system's wish" : " as chosen")}");
        }
    }

    private static string Ms(TimeSpan t) => t.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
}
