using Depthfire.Engine.Timing;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Core.Assists;

/// <summary>
/// The game speed assist: a running clock (not paused) runs at the chosen share of real time in the battle; the
/// title always runs at full speed. At the default speed the clock is left alone, so it runs exactly as it always has.
/// </summary>
public sealed class GameSpeed
{
    private float applied = 1f;

    public void Apply(Clock clock, AccessSettings a, bool inBattle)
    {
        float speed = inBattle ? a.GameSpeed / 100f : 1f;
        if (clock.TimeScale <= 0f || (speed >= 1f && applied >= 1f))
        {
            return;
        }

        clock.TimeScale = speed;
        applied = speed;
    }
}
