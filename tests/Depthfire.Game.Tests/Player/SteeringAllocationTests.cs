using System.Numerics;
using Depthfire.Engine.Input;

namespace Depthfire.Game.Tests.Player;

public class SteeringAllocationTests
{
    [Theory]
    [InlineData("keys")]
    [InlineData("stick")]
    [InlineData("finger")]
    public void SteeringAndAimingTheCrosshairAllocateNothing(string device)
    {
        var f = new Fight();
        f.H.Run(15f); // level 1 has spawned all it will

        // Spawning shots allocates (the templates build objects); here only steering and aiming are measured.
        foreach (var e in f.H.Battle.enemies)
        {
            e.Owner.GetComponent<Depthfire.Game.Core.Unit>()!.cantAttack = true;
        }

        f.H.Run(8f);

        // A craft that recovers shows a new HP text each step, each built once a process: measure a whole craft.
        Depthfire.Game.Core.Unit player = f.H.PlayerUnit;
        (player.hp, player.armor) = (player.maxHp, player.maxArmor);
        InputState input = f.H.Input;
        switch (device)
        {
            case "keys":
                input.SetKey(Key.W, true);
                input.SetKey(Key.A, true);
                break;
            case "stick":
                input.GamepadConnected = true;
                input.LeftStick = new Vector2(0.6f, -0.7f);
                break;
            default:
                f.Drag(Fight.MoveCentre, new Vector2(40f, 10f));
                break;
        }

        f.H.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            if (device != "finger")
            {
                input.SetPointer(new Vector2(500f + (i % 200), 300f), false); // the crosshair follows
            }

            f.H.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(f.MovePad.move);
    }
}
