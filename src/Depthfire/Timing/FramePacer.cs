namespace Depthfire.Desktop.Timing;

/// <summary>
/// Holds the loop to a frame rate by sleeping, for when the driver gives no vsync (or the player turned it off):
/// without it the game draws as fast as it can and keeps several cores busy. A loop that falls more than a
/// frame behind starts counting afresh instead of rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<double> now;
    private readonly Action<TimeSpan> sleep;
    private double next = double.NaN;

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Blocks the thread for about that long.</param>
    public FramePacer(Func<double> now, Action<TimeSpan> sleep)
    {
        this.now = now;
        this.sleep = sleep;
    }

    /// <summary>Waits until the next frame at <paramref name="framesPerSecond"/> may begin.</summary>
    public void Wait(double framesPerSecond)
    {
        double period = 1.0 / framesPerSecond;
        double t = now();
        if (double.IsNaN(next) || t - next > period)
        {
            next = t;
        }
        else if (t < next)
        {
            sleep(TimeSpan.FromSeconds(next - t));
        }

        next += period;
    }
}
