using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Tests.UI;

public class HpBarTests
{
    private readonly GameHarness h = new();
    private readonly Unit unit;
    private readonly HpBar bar;

    public HpBarTests()
    {
        h.Step();
        SceneObject enemy = h.SpawnEnemy("ENSBM01", new Vector2(3, -2));
        unit = enemy.GetComponent<Unit>()!;
        bar = enemy.Find("HpBar")!.GetComponent<HpBar>()!;
    }

    /// <summary>
    /// Both flags count, because the armor bar can be active itself while the whole bar around it
    /// is hidden.
    /// </summary>
    private bool ArmorShown => bar.SceneObject.ActiveSelf && bar.armorBar!.Owner.ActiveSelf;

    [Theory]
    [InlineData(200f, 100f, 200f, 100f, 0.5f)] // armor below HP: the full armor bar is maxArmor / maxHp of the HP bar
    [InlineData(200f, 100f, 50f, 100f, 1f)]    // armor not below HP: as long as the HP bar
    public void ArmorBarLengthFollowsTheNumbersAtTheTimeOfTheComputation(float maxHp, float maxArmor, float hp, float armor, float ofHpBar)
    {
        (unit.maxHp, unit.maxArmor, unit.hp, unit.armor) = (maxHp, maxArmor, hp, armor);

        // Writing the fields directly bypasses the unit's methods, so the lengths are recomputed
        // by hand. The maxima give 100 / 200 = 0.5 in both rows; only the current armor against
        // the current HP makes the second one 1.
        bar.SetBarLength();

        Assert.Equal(bar.hpBarScale0 * ofHpBar, bar.armorBarScale0, 4);
        Assert.Equal(bar.armorBarScale0, bar.armorBar!.LocalScale.X, 4); // armor full
        Assert.True(ArmorShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnemyWithoutArmorNeverShowsTheArmorBar(bool throughSetLife)
    {
        Assert.Equal(0f, unit.maxArmor);
        if (throughSetLife)
        {
            unit.SetLife(-50);
        }
        else
        {
            unit.SetHP(-50);
        }

        h.Step();
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.False(ArmorShown);
    }

    [Fact]
    public void ABarHighInTheViewStaysBelowTheHudAndReturnsWhenTheCraftGoesDown()
    {
        Engine.Rendering.Camera cam = h.Scene.MainCamera!;
        // The upper edge of the view in world units, less the HUD band converted from pixels:
        // centre 0, view height 10 and a band of 50 at 100 pixels per unit give 4.5.
        float top = cam.Center.Y + (cam.ViewHeight / 2f) - (HpBar.HudBand / cam.PixelsPerUnit);
        Vector3 rest = bar.Node.LocalPosition;

        unit.Node.WorldPosition = new Vector3(3, top, 0);
        unit.SetLife(-10);
        h.Step();
        Assert.Equal(top, bar.Node.WorldPosition.Y, 3);

        unit.Node.WorldPosition = new Vector3(3, top - 3, 0);
        h.Step();
        // Back at its exact resting offset, so holding the bar down has not shifted it for good.
        Assert.Equal(rest, bar.Node.LocalPosition);
    }

    [Fact]
    public void BarsHideFiveSecondsAfterTheLastChange()
    {
        unit.SetLife(-10);
        h.Run(3f);
        Assert.True(bar.SceneObject.ActiveSelf);

        unit.SetLife(-10); // restarts the five seconds
        // This is 7.9 seconds after the first hit but only 4.9 after the second; the next 0.2
        // passes the limit.
        h.Run(4.9f);
        Assert.True(bar.SceneObject.ActiveSelf);
        h.Run(0.2f);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    // The enemy's armor bar shows the share of armor left, and goes when the armor is gone.
    [Fact]
    public void ArmorFillFollowsTheShareOfArmorLeft()
    {
        (unit.maxArmor, unit.armor) = (200f, 200f);
        bar.SetBarLength();

        unit.SetArmor(-50);
        Assert.Equal(bar.armorBarScale0 * 0.75f, bar.armorBar!.LocalScale.X, 4);
        Assert.True(ArmorShown);

        unit.SetArmor(-150);
        Assert.False(ArmorShown);
    }

    // A new maximum redraws the bars: the HP share at once, the armor bar's length against the new numbers.
    [Fact]
    public void NewMaximumsRedrawTheBars()
    {
        unit.SetLife(-200); // 600 of 800
        unit.SetMaxHP(200);
        Assert.Equal(bar.hpBarScale0 * 0.6f, bar.hpBar!.LocalScale.X, 4);

        unit.SetMaxArmor(100); // no armor yet: the full armor bar would be 100 / 1000 of the HP bar
        Assert.Equal(bar.hpBarScale0 * 0.1f, bar.armorBarScale0, 4);
    }

    [Fact]
    public void HpFillFollowsTheShareOfHpLeft()
    {
        unit.SetLife(-200); // 600 of 800

        Assert.Equal(bar.hpBarScale0 * 0.75f, bar.hpBar!.LocalScale.X, 4);
    }
}
