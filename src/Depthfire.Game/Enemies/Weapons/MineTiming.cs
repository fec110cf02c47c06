using Depthfire.Engine.Timing;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The jittered pace of mine droppers: the first mine after 3 to 5 s, then 0.5 to 1.2 × <c>atkSpd</c> apart.</summary>
public static class MineTiming
{
    public static float First(IRandomSource random) => random.Range(3f, 5f);

    public static float Next(IRandomSource random, float atkSpd) => atkSpd + random.Range(-0.5f * atkSpd, 0.2f * atkSpd);
}
