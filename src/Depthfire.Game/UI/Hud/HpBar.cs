/*
 * Draws HP and armor as two child nodes whose X scale is the full length times the fraction left.
 * The first frame's setup measures the HP node, sizes the armor bar against it and switches the
 * object off. SetUnitHPBar, or SetUnitArmorBar with a non-zero fraction, switches it on and
 * restarts showTimer; OnFrame counts that down, mirrors and places the bar, then switches it off.
 * The unit has to be assigned before the setup, which reads it.
 */
using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI.Hud;

/// <summary>The HP and armor bars over an enemy craft, shown for five seconds after either changes.</summary>
public sealed class HpBar : Component
{
    public Node? hpBar;
    public Node? armorBar;
    public float hpBarScale0;
    public float armorBarScale0;
    public float armorBarScaleRate;
    public float showTimer;
    public Node? unitTrans;
    public Unit? unit;

    /// <summary>Canvas pixels at the top of the screen taken by the HUD, at every interface size; a bar is never drawn under them.</summary>
    public const float HudBand = 140f;

    /// <summary>
    /// Local position before any lowering; KeepBelowHud starts from it each time.
    /// </summary>
    private Vector3 restLocal;

    protected override void OnReused()
    {
        hpBar = armorBar = unitTrans = null;
        hpBarScale0 = armorBarScale0 = armorBarScaleRate = showTimer = 0f;
        unit = null;
        restLocal = default;
    }

    protected override void BeforeFirstFrame()
    {
        restLocal = Node.LocalPosition;
        hpBar = Node.Find("Hp");
        armorBar = Node.Find("Armor");
        if (hpBar != null)
        {
            hpBarScale0 = MathF.Abs(hpBar.LocalScale.X);
        }

        // Needs hpBarScale0 from above, and comes before the switch-off because a non-zero armor
        // fraction switches the object on.
        SetBarLength();
        SceneObject.SetActive(false);
        if (unit != null)
        {
            unitTrans = unit.Node;
        }
    }

    protected override void OnFrame()
    {
        if (showTimer > 0)
        {
            Countdown.Tick(ref showTimer, DeltaTime);
            float sign = unitTrans != null && unitTrans.LocalScale.X < 0 ? -1f : 1f;
            // Abs drops last frame's sign, so the bar follows the craft's facing instead of
            // flipping every frame.
            Node.LocalScale = new Vector3(MathF.Abs(Node.LocalScale.X) * sign, 1, 1);
            KeepBelowHud();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>A craft high in the view (a boss on the surface) would put its bar under the HUD: lower it.</summary>
    private void KeepBelowHud()
    {
        Camera? cam = Scene.MainCamera;
        if (cam == null)
        {
            return;
        }

        // Undoes the last lowering first, so the bar returns to its place once the craft sinks.
        Node.LocalPosition = restLocal;
        Vector3 at = Node.WorldPosition;
        // With centre 0, view height 10 and 100 pixels per unit, the limit is 0 + 5 - 1.4 = 3.6.
        float top = cam.Center.Y + (cam.ViewHeight / 2f) - (HudBand / cam.PixelsPerUnit);
        if (at.Y > top)
        {
            Node.WorldPosition = new Vector3(at.X, top, at.Z);
        }
    }

    public void SetBarLength()
    {
        if (unit != null && unit.maxArmor > 0)
        {
            armorBarScale0 = hpBarScale0;
            if (unit.armor < unit.hp)
            {
                // Puts armor on the HP bar's scale: maxima of 50 and 200 make full armor a quarter
                // of its length.
                armorBarScale0 *= unit.maxArmor / unit.maxHp;
            }

            SetUnitArmorBar(unit.armor / unit.maxArmor);
        }
        else
        {
            armorBarScale0 = 0;
        }
    }

    public void SetUnitHPBar(float scale)
    {
        SceneObject.SetActive(true);
        showTimer = 5f;
        if (hpBar != null)
        {
            hpBar.LocalScale = new Vector3(hpBarScale0 * scale, 1, 1);
        }
    }

    public void SetUnitArmorBar(float scale)
    {
        // Spent armor hides its own bar only and leaves the timer alone.
        if (scale == 0)
        {
            armorBar?.Owner.SetActive(false);
            return;
        }

        armorBar?.Owner.SetActive(true);
        SceneObject.SetActive(true);
        showTimer = 5f;
        if (armorBar != null)
        {
            armorBar.LocalScale = new Vector3(armorBarScale0 * scale, 1, 1);
        }
    }
}
