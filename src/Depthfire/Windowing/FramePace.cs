using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Carries the vsync and frame limit settings to the window when they change: vsync on or off at once, and
/// raylib's frame target at the limit (or, with vsync off and no limit, the display's refresh rate, 60 when
/// unknown). With vsync on and no limit the driver paces the frames.
/// </summary>
public sealed class FramePace
{
    public const int FallbackRate = 60;

    private readonly bool limited;
    private bool? appliedVSync;
    private int appliedLimit = -1;
    private int appliedTarget = -1;

    /// <param name="limited">False for a run that must go as fast as it can (a --frames capture).</param>
    public FramePace(bool limited) => this.limited = limited;

    /// <summary>The frames per second to aim at for these settings; 0 leaves the pace to vsync.</summary>
    public static int Target(bool vsync, int frameLimit, int displayRate)
        => frameLimit > 0 ? frameLimit : vsync ? 0 : displayRate > 0 ? displayRate : FallbackRate;

    public void Apply(bool vsync, int frameLimit)
    {
        if (appliedVSync == vsync && appliedLimit == frameLimit)
        {
            return;
        }

        appliedLimit = frameLimit;
        if (appliedVSync != vsync)
        {
            bool first = appliedVSync is null;
            appliedVSync = vsync;
            if (!first || !vsync)
            {
                if (vsync)
                {
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                }
                else
                {
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }
            }

            Log.Info(vsync ? "window: vsync on" : "window: vsync off");
        }

        int target = limited ? Target(vsync, frameLimit, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())) : 0;
        if (target != appliedTarget)
        {
            appliedTarget = target;
            Raylib.SetTargetFPS(target);
            Log.Info(target > 0 ? $"window: at most {target} frames per second" : "window: frames paced by vsync");
        }
    }
}
