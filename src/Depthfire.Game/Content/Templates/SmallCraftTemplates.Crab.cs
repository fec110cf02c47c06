/*
 * Builds the crab on an enemy root that already holds its weapon mounts. Decorate calls Crab for
 * the craft name "ENCrab01"; it creates the parts, hangs the mounts on them, then attaches the
 * animator that CrabController makes. The clips find the parts by name ("Launcher", "Claw",
 * "Leg0"), so a renamed part must be renamed in the clips too.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Content.Templates;

// The crab: six walking legs, a bubble gun in each claw and the launcher that rises from its back while the
// flag "Launch" is up.
internal static partial class SmallCraftTemplates
{
    /// <summary>A claw's muzzle, ahead of its joint.</summary>
    private static readonly Vector2 ClawMuzzle = new(-0.62f, 0f);
    /// <summary>
    /// Derived from the near claw's place, so moving ClawPos moves both claws together.
    /// </summary>
    private static readonly Vector2 BackClawPos = CrabArt.ClawPos + new Vector2(0.12f, 0.07f);

    private static void Crab(Scene s, SceneObject root)
    {
        // Back to front: launcher, far claw and legs, shell, near legs, near claw.
        SceneObject launcher = Part(s, root, "Launcher", CrabArt.Launcher, CrabArt.LauncherPos, HullOrder - 2);
        SceneObject backClaw = Part(s, root, "ClawBack", CrabArt.Claw, BackClawPos, HullOrder - 1, 0f, 0.85f);
        Shade(backClaw);
        for (int i = 0; i < CrabArt.Legs.Count; i++)
        {
            // Legs 0 and 1 are the far pair: order 4, behind the shell at 5, smaller and shaded.
            // Later legs get order 6.
            bool far = i < 2;
            SceneObject leg = Part(s, root, "Leg" + i, CrabArt.Leg, CrabArt.Legs[i].Hip, far ? HullOrder - 1 : HullOrder + 1,
                CrabArt.Legs[i].Angle, far ? 0.9f : 1f);
            if (far)
            {
                Shade(leg);
            }
        }

        Part(s, root, "Body", CrabArt.Body, Vector2.Zero, HullOrder);
        SceneObject claw = Part(s, root, "Claw", CrabArt.Claw, CrabArt.ClawPos, HullOrder + 2);

        var action = root.AddComponent<ENCrab01Action>();
        // MoveMount reparents mounts onto parts, so the parts must exist by now. The array order
        // is near claw, far claw, launcher.
        action.weaponPoses =
        [
            MoveMount(root, "WeaponPos", claw, ClawMuzzle),
            MoveMount(root, "WeaponPos1", backClaw, ClawMuzzle),
            MoveMount(root, "WeaponPos2", launcher, new Vector2(0f, 0.36f)),
        ];
        root.AddComponent<Animator>().Controller = CrabController();
    }

    private static AnimatorController CrabController()
    {
        float down = CrabArt.LauncherPos.Y, up = CrabArt.LauncherRaised.Y;

        // Alternate legs swing against each other; the shell bobs twice a stride; the claws snap.
        var walk = new AnimationClip("Walk", 0.5f, loop: true)
            .Keys("Body", AnimProperty.PositionY, 0f, 0f, 0.125f, 0.02f, 0.25f, 0f, 0.375f, 0.02f, 0.5f, 0f)
            .Keys("Claw", AnimProperty.Rotation, 0f, 0f, 0.25f, -6f, 0.5f, 0f)
            .Keys("ClawBack", AnimProperty.Rotation, 0f, -6f, 0.25f, 0f, 0.5f, -6f)
            .Key("Launcher", AnimProperty.PositionY, 0f, down);
        // The launcher overshoots by 0.03 at 0.22 s, then settles at its raised height. The single
        // keys for body and legs put them in their rest pose while it fires.
        var launch = new AnimationClip("Launch", 0.3f)
            .Keys("Launcher", AnimProperty.PositionY, 0f, down, 0.22f, up + 0.03f, 0.3f, up)
            .Key("Body", AnimProperty.PositionY, 0f, 0f);
        var lower = new AnimationClip("Lower", 0.25f).Tween("Launcher", AnimProperty.PositionY, up, down);
        for (int i = 0; i < CrabArt.Legs.Count; i++)
        {
            // Keys set the whole angle, so the swing is added to the leg's own. Even legs go from
            // a - 10 to a + 10 and back, odd legs the opposite way.
            float a = CrabArt.Legs[i].Angle, swing = i % 2 == 0 ? 10f : -10f;
            walk.Keys("Leg" + i, AnimProperty.Rotation, 0f, a - swing, 0.25f, a + swing, 0.5f, a - swing);
            launch.Key("Leg" + i, AnimProperty.Rotation, 0f, a);
        }

        // Raising the flag during "Lower" goes back to "Launch"; otherwise "Walk" resumes once the
        // launcher is down.
        return new AnimatorController()
            .Bool("Launch")
            .State("Walk", walk).State("Launch", launch).State("Lower", lower)
            .Transition("Walk", "Launch", AnimCondition.IsTrue("Launch"))
            .Transition("Launch", "Lower", AnimCondition.IsFalse("Launch"))
            .Transition("Lower", "Launch", AnimCondition.IsTrue("Launch"))
            .TransitionAtEnd("Lower", "Walk");
    }
}
