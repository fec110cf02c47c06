using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Content.Templates;

/// <summary>The second boss's own shot: its heavy bow torpedo ("Bullets/ENShip02Torpedo").</summary>
internal static class Boss2WeaponTemplates
{
    public const string Torpedo = "Bullets/ENShip02Torpedo";

    /// <summary>
    /// Slower than the small craft's 6 units/s so a row of them can be weaved through; the rack's life of
    /// 20 ÷ spd makes it 4 s, enough to cross the field.
    /// </summary>
    public const float TorpedoSpeed = 5f;

    public static void Register(TemplateRegistry templates) => templates.Register(Torpedo, HeavyTorpedo);

    private static SceneObject HeavyTorpedo(Scene s)
    {
        SceneObject root = SubmarineWeaponTemplates.Torpedo<Torpedo01>(s, "ENShip02Torpedo", Boss2FxArt.HeavyTorpedo, Palette.HostileGlow);
        root.GetComponent<Torpedo01>()!.spd = TorpedoSpeed;
        root.GetComponent<BoxCollider>()!.Size = new Vector2(0.82f, 0.13f);
        return root;
    }
}
