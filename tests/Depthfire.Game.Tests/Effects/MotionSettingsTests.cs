/*
 * Checks that the accessibility settings reach the camera shake and the moving background. Each
 * test builds a harness through With, which fills the settings before the game starts, then
 * measures movement over a run of frames.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Effects;

/// <summary>The accessibility page's motion settings: the shake's strength, and reduce motion for the background.</summary>
public sealed class MotionSettingsTests
{
    /// <summary>
    /// The settings object is complete before the harness receives it, so the first frame already
    /// runs with the values under test.
    /// </summary>
    private static GameHarness With(Action<AccessSettings> set)
    {
        var s = new GameSettings();
        set(s.Access);
        var h = new GameHarness(settings: s);
        h.Step();
        return h;
    }

    [Theory]
    [InlineData(100)]
    [InlineData(50)]
    [InlineData(0)]
    public void TheShakeReachesNoFurtherThanItsStrength(int strength)
    {
        GameHarness h = With(a => a.ShakeStrength = strength);
        ScreenShake shake = ScreenShake._instance!;
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            // Kicking again on each frame keeps the shake from dying away, so the 30 frames are 30
            // samples at full kick.
            ScreenShake.Kick(1f);
            h.Step();
            largest = Math.Max(largest, Math.Max(Math.Abs(h.Scene.MainCamera!.ShakeOffset.X), Math.Abs(h.Scene.MainCamera.ShakeOffset.Y)));
        }

        float reach = shake.maxOffset * strength / 100f;
        // At strength 50 the largest offset on either axis must lie between a quarter and a half
        // of maxOffset; at 0 both bounds are 0, so the camera may not move at all.
        Assert.InRange(largest, strength == 0 ? 0f : reach * 0.5f, reach);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ReduceMotionHoldsTheLayersAndTheLightShafts(bool reduce, bool moves)
    {
        GameHarness h = With(a => a.ReduceMotion = reduce);
        PicInfo layer = BackGroundManager._instance!.picInfoes[0];
        var shafts = new List<LightShaftSway>();
        foreach (SceneObject o in h.Scene.Objects)
        {
            if (o.GetComponent<LightShaftSway>() is { } sway)
            {
                shafts.Add(sway);
            }
        }

        Assert.NotEmpty(shafts);
        float layerX = layer.bgMap.LocalPosition.X;
        float[] turns = [.. shafts.Select(s => s.Node.LocalRotation)];
        h.Run(2f);
        Assert.Equal(moves, layer.bgMap.LocalPosition.X != layerX);
        // With motion on, one turned shaft is enough; with motion reduced, a single turned shaft
        // fails the test.
        Assert.Equal(moves, shafts.Select(s => s.Node.LocalRotation).Where((r, i) => r != turns[i]).Any());
    }
}
