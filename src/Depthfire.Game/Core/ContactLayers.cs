using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Core;

/// <summary>
/// The game's contact layers and which of them meet, in one place. A collider's layer follows from its object:
/// tagged "Player" or "Enemy", it is that side's craft; untagged with a component that reacts to contacts, a shot
/// (bullets, torpedoes, beams, drills); a shot marked <see cref="IReactsToAnyContact"/>, on the layer that meets every
/// layer; anything else, scenery. Every handler in the game reacts only to craft, except the torpedoes and mines, which
/// go off on anything once their firer is gone; so shots never meet shots or scenery, and craft never meet craft of
/// their own side (no craft has a contact handler).
/// Shots are not split by side: their side is the firer's, only known after the spawn, and shot against craft is
/// never where the time goes.
/// </summary>
public static class ContactLayers
{
    public const int Scenery = 0;
    public const int Player = 1;
    public const int Enemy = 2;
    public const int Shot = 3;
    public const int AnyContact = 4;

    /// <summary>Gives the scene's contacts the game's layers (colliders keep the rule unless a template sets a layer).</summary>
    public static void Apply(ContactWorld world)
    {
        world.Matrix = Matrix();
        world.LayerRule = Of;
    }

    public static ContactMatrix Matrix()
    {
        var m = new ContactMatrix(allMeet: false);
        m.Set(Player, Enemy, true);
        m.Set(Player, Shot, true).Set(Enemy, Shot, true);
        m.Set(Player, Scenery, true).Set(Enemy, Scenery, true);
        for (int layer = Scenery; layer <= AnyContact; layer++)
        {
            m.Set(AnyContact, layer, true);
        }

        return m;
    }

    /// <summary>The layer a collider's object belongs on, as the summary above says.</summary>
    public static int Of(Collider c)
    {
        SceneObject o = c.SceneObject;
        if (o.Tag == ProjectileImpact.Player)
        {
            return Player;
        }

        if (o.Tag == ProjectileImpact.Enemy)
        {
            return Enemy;
        }

        bool listens = false;
        IReadOnlyList<Component> list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is IReactsToAnyContact)
            {
                return AnyContact;
            }

            listens |= ContactListeners.Listen(list[i]);
        }

        return listens ? Shot : Scenery;
    }
}
