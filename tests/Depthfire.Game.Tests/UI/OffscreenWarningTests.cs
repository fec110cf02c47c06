/*
 * Places one enemy at a chosen distance from the view's right edge and checks whether a warning
 * arrow appears. Each case sets the warnings and the interface scale before the fight starts, then
 * counts the arrows. Where one is due, the frame's draw commands must hold its disc and a sprite
 * near the edge.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Tests.UI;

/// <summary>Arrows at the view's edge towards craft about to come in, and the setting that turns them off.</summary>
public sealed class OffscreenWarningTests
{
    [Theory]
    [InlineData("inside the view", 0f, true, 0, 100)]
    [InlineData("just beyond the right edge", 2f, true, 1, 100)]
    [InlineData("just beyond, interface at 150 %", 2f, true, 1, 150)]
    [InlineData("far beyond the lookahead", OffscreenWarnings.Lookahead + 2f, true, 0, 100)]
    [InlineData("just beyond, warnings off", 2f, false, 0, 100)]
    public void ACraftAboutToEnterGetsAnArrowWithItsPicture(string where, float beyondEdge, bool on, int arrows, int uiScale)
    {
        var settings = new GameSettings();
        settings.Access.OffscreenWarnings = on;
        settings.Access.UiScale = uiScale;
        GameHarness h = MenuDriver.FightWith(settings);
        // A craft from a wave could add an arrow of its own and spoil the count.
        h.Battle.areaDefence!.CancelWaves();
        Camera cam = h.Scene.MainCamera!;
        // Zero puts the craft 2 right of the centre, well in view; other values are measured
        // outward from the right edge.
        float x = beyondEdge == 0f ? cam.Center.X + 2f : cam.Center.X + (cam.ViewWidth / 2f) + beyondEdge;
        Unit craft = h.SpawnEnemy("ENSBM01", new Vector2(x, cam.Center.Y - 1f)).GetComponent<Unit>()!;
        craft.cantAttack = true;
        h.Step();

        OffscreenWarnings warnings = cam.GetComponent<OffscreenWarnings>()!;
        Assert.True(arrows == warnings.Shown, where);
        if (arrows > 0)
        {
            // The backing disc, as large as the interface, sits whole inside the view at its right edge, level with
            // the craft's bearing.
            float radius = 0.42f * uiScale / 100f;
            // At 150 % the radius is 0.42 × 1.5 = 0.63. Single also fails if a second disc of that
            // size is drawn.
            DrawCommand disc = h.Scene.Frame.World.Items.ToArray().Single(c => c.Kind == DrawKind.Circle && MathF.Abs(c.Radius - radius) < 1e-4f);
            Assert.InRange(disc.Position.X, cam.Center.X + (cam.ViewWidth / 2f) - 1.5f, cam.Center.X + (cam.ViewWidth / 2f) - radius);
            // The craft itself is 2 beyond the edge, so a sprite within the last unit inside it
            // cannot be the craft.
            Assert.Contains(h.Scene.Frame.World.Items.ToArray(), c => c.Kind == DrawKind.Sprite && c.Position.X > cam.Center.X + (cam.ViewWidth / 2f) - 1f && c.Position.X < cam.Center.X + (cam.ViewWidth / 2f));
        }
    }
}
