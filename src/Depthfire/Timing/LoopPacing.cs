namespace Depthfire.Desktop.Timing;

/// <summary>
/// How fast the interactive loop runs: at the display's rate through vsync when the driver gives it, otherwise
/// (or with vsync turned off) held to a frame limit by sleeping, and at a few frames a second while nobody is
/// watching (minimised, or paused in a window without focus). A <c>--frames</c> run is not paced at all.
/// </summary>
public sealed class LoopPacing
{
    /// <summary>Frames a second while idle: enough to notice the window coming back.</summary>
    public const double IdleRate = 8;

    /// <summary>Assumed when the display does not say its refresh rate.</summary>
    public const double DefaultRefresh = 60;

    private readonly Func<double> now;
    private readonly FramePacer pacer;
    private readonly VsyncProbe probe = new();
    private double frameStart;

    public LoopPacing(Func<double> now, Action<TimeSpan> sleep)
    {
        this.now = now;
        pacer = new FramePacer(now, sleep);
        frameStart = now();
    }

    /// <summary>Whether the player wants vsync; without it the limiter always paces.</summary>
    public bool VsyncWanted { get; set; } = true;

    /// <summary>Frames a second when the limiter paces; 0 follows the display's refresh rate.</summary>
    public int FrameLimit { get; set; }

    /// <summary>The display's refresh rate, or <see cref="DefaultRefresh"/> for an unknown (0 or negative) one.</summary>
    public double RefreshRate { get; set => field = value > 0 ? value : DefaultRefresh; } = DefaultRefresh;

    /// <summary>True once the loop found that vsync does not hold frames back and paces them itself.</summary>
    public bool Limiting => !VsyncWanted || probe.Synced == false;

    public string Describe() => !Limiting
        ? "frames: vsync"
        : $"frames: limited to {(FrameLimit > 0 ? FrameLimit : RefreshRate):0} per second ({(VsyncWanted ? "the driver gives no vsync" : "vsync off")})";

    /// <summary>Called once a frame after it was presented; sleeps as long as this frame rate asks.</summary>
    public void AfterFrame(bool idle)
    {
        if (idle)
        {
            pacer.Wait(IdleRate);
        }
        else
        {
            if (VsyncWanted)
            {
                probe.AddFrame(now() - frameStart, RefreshRate);
            }

            if (Limiting)
            {
                pacer.Wait(FrameLimit > 0 ? FrameLimit : RefreshRate);
            }
        }

        frameStart = now();
    }
}
