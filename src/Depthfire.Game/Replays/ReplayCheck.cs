using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.Replays;

/// <summary>
/// The check value of a battle's state: the game clock, where the random sequence stands, the battle's state,
/// score and level, and where the submarine and every enemy are. Two runs that agree on it every second have
/// played the same battle; the interface and effects stay out, so looks and language never count.
/// </summary>
public static class ReplayCheck
{
    public static ulong Of(Scene scene)
    {
        ulong h = 14695981039346656037UL;
        h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(scene.Clock.Time));
        if (scene.Random is SeededRandom seeded)
        {
            h = Mix(h, (ulong)seeded.Draws);
            h = Mix(h, seeded.Trail);
        }
        BattleManager? b = BattleManager._instance;
        if (b == null)
        {
            return h;
        }

        h = Mix(h, (ulong)b.battleState);
        h = Mix(h, (ulong)(uint)b.score);
        h = Mix(h, (ulong)(uint)(b.areaDefence?.levelNum ?? 0));
        if (b.playerVehicle is { IsDestroyed: false } sub)
        {
            h = Mix(h, sub.Node.Position2);
        }

        for (int i = 0; i < b.enemies.Count; i++)
        {
            h = Mix(h, b.enemies[i].Position2);
        }

        return h;
    }

    private static ulong Mix(ulong h, Vector2 p) =>
        Mix(h, ((ulong)BitConverter.SingleToUInt32Bits(p.X) << 32) | BitConverter.SingleToUInt32Bits(p.Y));

    private static ulong Mix(ulong h, ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            h = (h ^ (v & 0xFF)) * 1099511628211UL;
            v >>= 8;
        }

        return h;
    }
}
