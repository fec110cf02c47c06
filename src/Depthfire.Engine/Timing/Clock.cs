namespace Depthfire.Engine.Timing;

/// <summary>
/// Game time. Real frame time is clamped to <see cref="MaxFrameDelta"/> (a stall does not teleport things),
/// then multiplied by <see cref="TimeScale"/> (0 pauses everything scaled). Fixed steps of
/// <see cref="FixedStep"/> run as often as the scaled time requires, at most <see cref="MaxFixedStepsPerFrame"/>
/// a frame; a backlog past that is dropped.
/// </summary>
public sealed class Clock
{
    /// <summary>One fixed step: 1/60 s, aligned with 60 Hz displays.</summary>
    public const float FixedStep = 1f / 60f;

    public const float MaxFrameDelta = 0.1f;

    public const int MaxFixedStepsPerFrame = 8;

    private float fixedAccumulator;

    public float TimeScale { get; set; } = 1f;

    /// <summary>The scaled step of the hook now running: the frame delta in frame hooks, <see cref="FixedStep"/> in fixed ones.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>The scaled delta of the current frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>The clamped real delta of the current frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Total scaled seconds so far.</summary>
    public double Time { get; private set; }

    /// <summary>Total real seconds so far.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame of <paramref name="realDelta"/> seconds and returns how many fixed steps it holds.</summary>
    public int BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0))
        {
            realDelta = 0; // NaN or negative from a broken timer
        }

        UnscaledDelta = Math.Min(realDelta, MaxFrameDelta);
        FrameDelta = UnscaledDelta * Math.Max(0f, TimeScale);
        UnscaledTime += UnscaledDelta;
        Time += FrameDelta;
        DeltaTime = FrameDelta;
        FrameCount++;

        fixedAccumulator += FrameDelta;
        // A small tolerance keeps a 60 Hz display at exactly one step a frame despite float rounding.
        int steps = (int)((fixedAccumulator + 1e-5f) / FixedStep);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            fixedAccumulator = 0;
        }
        else
        {
            fixedAccumulator = Math.Max(0f, fixedAccumulator - (steps * FixedStep));
        }

        return steps;
    }
}
