/*
 * SetLife splits a hit or heal between armor and HP, and SetHP and SetArmor apply the shares. The
 * setters take signed changes, not new totals, clamp the result and then refresh the player's
 * battle UI or the craft's own bar. SetHP alone leads to death, through Dead. The regeneration in
 * OnFrame uses the same setters, so the refusals and limits hold there too.
 */
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Core;

// The only place where HP, armor and energy change: hits, heals, the maximums and god mode's refusals.
public partial class Unit
{
    private bool Refused(float value) => (UITime && IsPlayer) || (value < 0 && godMode);

    public void SetHP(float value)
    {
        if (Refused(value))
        {
            return;
        }

        hp = MathF.Min(maxHp, hp + value);
        // Runs before the death check, so a unit with this assist stays at 1 and never reaches
        // Dead.
        if (cannotSink && hp < 1f)
        {
            hp = 1f;
        }

        if (hp <= 0)
        {
            hp = 0;
            // Dead sets isDead first, so further hits on a sunk unit do not score or remove it
            // twice.
            if (!isDead)
            {
                Dead();
            }
        }

        if (IsPlayer)
        {
            battleUI?.RefreshHPBar();
        }
        else
        {
            hpBar?.SetUnitHPBar(hp / maxHp);
        }
    }

    public void SetArmor(float value)
    {
        if (Refused(value))
        {
            return;
        }

        armor = MathF.Min(maxArmor, armor + value);
        if (armor <= 0)
        {
            armor = 0;
        }

        if (IsPlayer)
        {
            battleUI?.RefreshHPBar();
        }
        else
        {
            // Maximum armor may be 0; armor above 0 implies a maximum above 0, so the division is
            // sound.
            hpBar?.SetUnitArmorBar(armor > 0 ? armor / maxArmor : 0);
        }
    }

    public void SetEn(float value)
    {
        if (UITime)
        {
            return;
        }

        en = MathF.Min(maxEn, en + value);
        if (en <= 0)
        {
            en = 0;
        }

        battleUI?.RefreshENBar();
    }

    public void SetMaxHP(float value)
    {
        if (Refused(value))
        {
            return;
        }

        // The floor of 1 keeps hp / maxHp defined. Raising the maximum does not heal; lowering it
        // trims HP.
        maxHp = MathF.Max(maxHp + value, 1);
        hp = MathF.Min(hp, maxHp);
        if (IsPlayer)
        {
            battleUI?.SetHPBar();
        }
        else
        {
            hpBar?.SetUnitHPBar(hp / maxHp);
        }
    }

    public void SetMaxArmor(float value)
    {
        if (Refused(value))
        {
            return;
        }

        maxArmor = MathF.Max(maxArmor + value, 0);
        armor = MathF.Min(armor, maxArmor);
        if (IsPlayer)
        {
            battleUI?.SetHPBar();
        }
        else
        {
            hpBar?.SetBarLength();
        }
    }

    public void SetMaxEN(float value)
    {
        if (Refused(value))
        {
            return;
        }

        maxEn = MathF.Max(maxEn + value, 1);
        en = MathF.Min(en, maxEn);
        if (IsPlayer)
        {
            battleUI?.RefreshENBar();
        }
    }

    /// <summary>A hit (negative) taken by armor first, then HP; or a heal (positive) filling HP, then armor.</summary>
    public void SetLife(float value)
    {
        if (UITime && IsPlayer)
        {
            return;
        }

        if (value < 0)
        {
            // Checked ahead of the setters, which would refuse the loss without raising
            // HitIgnored.
            if (godMode)
            {
                HitIgnored?.Invoke(this);
                return;
            }

            float a = armor;
            if (a >= -value)
            {
                SetArmor(value);
            }
            else if (a > 0)
            {
                SetArmor(value);
                // The overflow, from the armor read before SetArmor emptied it: armor 30 and a hit
                // of -50 leave -20 for HP.
                SetHP(a + value);
            }
            else
            {
                SetHP(value);
                SetArmor(0);
            }

            return;
        }

        float h = hp;
        if (h + value <= maxHp)
        {
            SetHP(value);
            SetArmor(0);
        }
        else if (h < maxHp)
        {
            SetHP(maxHp - h);
            // With HP 90 of 100, a heal of 25 gives 10 to HP and 15 to armor.
            SetArmor(h + value - maxHp);
        }
        else
        {
            SetHP(0);
            SetArmor(value);
        }

        HitText.Show(Scene, Node.Position2, (int)value);
    }
}
