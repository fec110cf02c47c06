namespace Depthfire.Game.Data;

/// <summary>
/// A shot's claim on the weapon that fired it, from its first tick until it ends: while any shot still holds a
/// weapon whose craft is gone, that weapon is not built again for another craft, so the shot keeps answering to
/// the weapon and firer it left (a destroyed one, as before the weapons were reused). The firing craft is held
/// alike: a sunk craft is not built again as the next one while a shot still reads its numbers.
/// </summary>
public struct WeaponHold
{
    private Weapon? held;
    private Core.Unit? firer;

    public void Take(Weapon? weapon)
    {
        if (held == null && weapon != null)
        {
            held = weapon;
            weapon.ShotsOut++;
            firer = weapon.unit;
            if (firer != null)
            {
                firer.ShotsOut++;
            }
        }
    }

    public void Release()
    {
        if (held != null)
        {
            held.ShotsOut--;
            held = null;
        }

        if (firer != null)
        {
            firer.ShotsOut--;
            firer = null;
        }
    }
}
