namespace Depthfire.Desktop.Timing;

/// <summary>
/// Tells whether the driver honours vsync, from how long the first frames take to present: a vsynced frame
/// lasts about one refresh period, an unsynced one (a virtual display, vsync off in the driver) much less.
/// </summary>
public sealed class VsyncProbe
{
    /// <summary>Frames measured before deciding; the first few (shader compiles, the bake) are skipped.</summary>
    public const int SkipFrames = 10, MeasureFrames = 30;

    private int seen;
    private double measured;

    /// <summary>Null while measuring; then whether the presented frames followed the refresh rate.</summary>
    public bool? Synced { get; private set; }

    /// <summary>Adds the length of one presented frame in seconds (work, present and any wait in it).</summary>
    public void AddFrame(double seconds, double refreshHz)
    {
        if (Synced is not null || ++seen <= SkipFrames)
        {
            return;
        }

        measured += seconds;
        if (seen == SkipFrames + MeasureFrames)
        {
            // Faster than three quarters of the refresh period on average: nothing is holding the frames back.
            Synced = measured / MeasureFrames >= 0.75 / refreshHz;
        }
    }
}
