using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>The hull's points are built again from those a new maximum replaced, each as its template made it.</summary>
public class KeptHpPointTests
{
    private readonly GameHarness h = new();

    public KeptHpPointTests()
    {
        h.Step();
        h.Click(new Vector2(640, 360));
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    private static BattleUI Ui => BattleUI._instance!;

    private static (Rgba, Vector2, bool) Look(SceneObject point)
    {
        SceneObject fg = point.Find("PointFg")!;
        return (fg.GetComponent<UIImage>()!.Color, fg.GetComponent<UIRect>()!.SizeDelta, fg.ActiveSelf);
    }

    [Fact]
    public void APointBuiltAgainCarriesNoColourOrShapeOfItsLastLife()
    {
        SceneObject built = h.Scene.Instantiate("UI/HPPoint", Vector3.Zero);
        var asBuilt = Look(built);
        h.Scene.Destroy(built);
        Unit u = h.PlayerUnit;
        u.armorRecoverVolume = 0;
        (u.maxHp, u.maxArmor, u.hp, u.armor) = (300f, 700f, 300f, 700f); // armor cells: thin bars of their own colour
        Ui.SetHPBar();
        h.Step();
        List<SceneObject> first = [.. Ui.hpPts];
        Assert.NotEqual(asBuilt, Look(first[^1]));

        u.SetMaxHP(-100); // fewer points: the old ones go, the new ones come from them a frame later
        h.Step();
        u.armor = 0; // now most points are dark
        Ui.SetHPBar();
        h.Step();

        Assert.Contains(Ui.hpPts, p => first.Contains(p));
        Assert.Contains(Ui.hpPts, p => first.Contains(p) && !Look(p).Item3);
        foreach (SceneObject p in Ui.hpPts)
        {
            (Rgba colour, Vector2 inset, bool lit) = Look(p);
            if (!lit)
            {
                Assert.Equal((asBuilt.Item1, asBuilt.Item2), (colour, inset)); // as built, not the armor bar it was
            }
        }
    }
}
