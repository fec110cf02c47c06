using Depthfire.Engine.Timing;

namespace Depthfire.Game.Enemies;

/// <summary>
/// The burst gun's timing, shared by the helicopter's machine gun and the bosses' deck guns: a pause of
/// <c>atkTime</c>, then <c>atkCount</c> shots <c>spacing</c> apart, each timer reloaded on the frame it runs out.
/// </summary>
internal static class BurstTiming
{
    /// <summary>Advances the timers by <paramref name="dt"/>; true on the frame a shot is due (already counted).</summary>
    public static bool Step(ref float timer, ref float childTimer, ref int atkCounter, int atkCount, float atkTime, float spacing, float dt)
    {
        if (timer > 0)
        {
            Countdown.Tick(ref timer, dt);
        }
        else if (atkCounter <= 0)
        {
            atkCounter = atkCount;
            timer = atkTime;
        }
        else if (childTimer > 0)
        {
            Countdown.Tick(ref childTimer, dt);
        }
        else
        {
            childTimer = spacing;
            atkCounter--;
            return true;
        }

        return false;
    }
}
