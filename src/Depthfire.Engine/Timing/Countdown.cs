namespace Depthfire.Engine.Timing;

/// <summary>
/// The rule of the game's float countdowns (seconds, decreased by the frame or step delta): a remainder within
/// rounding of zero has run out. Without it, 0.15 s less nine deltas of 1/60 s leaves a few billionths of a
/// second, and the tick slips to the frame after the one its time gives.
/// </summary>
public static class Countdown
{
    /// <summary>A tenth of a millisecond: far above float rounding of a few seconds, far below any frame.</summary>
    public const float Tolerance = 1e-4f;

    /// <summary>Takes <paramref name="dt"/> off <paramref name="timer"/>; what is left within rounding of zero becomes zero.</summary>
    public static void Tick(ref float timer, float dt)
    {
        timer -= dt;
        if (timer > 0f && timer <= Tolerance)
        {
            timer = 0f;
        }
    }

    /// <summary>True while <paramref name="timer"/> is above <paramref name="end"/> by more than rounding.</summary>
    public static bool Above(float timer, float end) => timer > end + Tolerance;

    /// <summary>The count-up form: true once <paramref name="elapsed"/> has reached <paramref name="duration"/>, within rounding.</summary>
    public static bool Reached(float elapsed, float duration) => elapsed >= duration - Tolerance;
}
