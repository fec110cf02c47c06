/*
 * Lets the autopilot fight from level 30 and measures, frame by frame, where things about the boss
 * land on the canvas compared with the HUD's panels. One test requires damage numbers and HP bars
 * to stay below the lowest panel edge; the other compares how many boss parts the panels hide at a
 * larger interface size and at 100 %. Positions are all brought into canvas pixels with UISpace
 * before they are compared, and Y grows downwards there. Both tests also demand a minimum number
 * of samples, so a fight in which little was seen cannot pass.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>The third boss rides high on the surface: what the player reads about it stays clear of the HUD.</summary>
public sealed class BossLayoutTests
{
    [Theory]
    [InlineData(3, 100)]
    [InlineData(7, 100)]
    [InlineData(3, 150)]
    public void TheThirdBossesDamageNumbersAndBarNeverGoUnderTheHud(int seed, int uiScale)
    {
        var settings = new Depthfire.Game.Settings.GameSettings();
        settings.Access.UiScale = uiScale;
        // The seed fixes the fight, so a failure at a given frame can be replayed; different seeds
        // give different fights to judge.
        var h = new GameHarness(autopilot: true, startLevel: 30, seed: seed, settings: settings);
        h.Step();
        float hud = 0f;
        int numbers = 0, bars = 0;
        var texts = new List<HitText>();
        var hpBars = new List<HpBar>();
        // Runs for at most 90 seconds at 60 frames a second, and stops early if the submarine is
        // lost.
        for (int frame = 0; frame < 60 * 90 && h.Battle.battleState != Depthfire.Game.Core.BattleState.REWARD; frame++)
        {
            h.Step();
            ENShip03Action? boss = h.Scene.FindComponent<ENShip03Action>();
            // Frames before the boss arrives or after it has gone are not judged.
            if (boss == null)
            {
                continue;
            }

            hud = HudBottom(); // as laid out by now, at the interface's size
            texts.Clear();
            h.Scene.FindPath("Canvas/HitTexts")!.GetComponentsInChildren(texts);
            foreach (HitText t in texts)
            {
                if (t.IsActiveAndEnabled && t.txt is { Text.Length: > 0 } label)
                {
                    numbers++;
                    // A hit number's position is already in interface units, so it only needs
                    // ToCanvas. Half the font height at the current scale is taken off to get from
                    // the middle to the top edge: a middle at 200 with a font of 40 at scale 1 has
                    // its top at 180.
                    float top = UISpace.ToCanvas(new Vector2(t.Node.WorldPosition.X, t.Node.WorldPosition.Y)).Y - (label.FontHeight * t.Node.LocalScale.Y / 2f);
                    Assert.True(top >= hud, $"frame {frame}: a damage number's top at {top:F0} px is under the HUD (its bottom at {hud:F0} px)");
                }
            }

            hpBars.Clear();
            boss.SceneObject.GetComponentsInChildren(hpBars);
            foreach (HpBar bar in hpBars)
            {
                // A bar counts only while its timer is running, since otherwise the player does
                // not see it.
                if (bar.IsActiveAndEnabled && bar.showTimer > 0f)
                {
                    bars++;
                    // Bars sit in the world and not on the canvas, so they go through WorldToUI
                    // first, unlike the hit numbers.
                    float y = UISpace.ToCanvas(UISpace.WorldToUI(h.Scene, new Vector2(bar.Node.WorldPosition.X, bar.Node.WorldPosition.Y))).Y;
                    Assert.True(y >= hud, $"frame {frame}: an HP bar at {y:F0} px is under the HUD (its bottom at {hud:F0} px)");
                }
            }
        }

        // Without this a fight that showed no numbers or bars would pass, having compared nothing.
        Assert.True(numbers > 100 && bars > 100, $"the boss fight showed {numbers} numbers and {bars} bars: not enough to judge");
    }

    [Theory]
    [InlineData(125)]
    [InlineData(150)]
    public void ALargerHudHidesNoMoreOfTheThirdBossThanTheHudAt100(int uiScale)
    {
        (int hidden100, int parts100) = HiddenParts(100);
        (int hidden, int parts) = HiddenParts(uiScale);
        // Equal totals are the condition for comparing the hidden counts: both runs use the same
        // seed, and the interface size must not alter the battle.
        Assert.Equal(parts100, parts); // the same fight, frame for frame: the size changes nothing of the battle
        Assert.True(parts100 > 10000, $"the boss showed {parts100} parts in the frames watched: not enough to judge");
        Assert.True(hidden <= hidden100, $"at {uiScale} % the HUD hid {hidden} of the boss's {parts} parts seen, against {hidden100} at 100 %");
    }

    // Over 40 s of the boss on the surface: how many of its drawn parts (hull, guns, hatches; each at its place)
    // were seen in the view, and how many of them under one of the HUD's panels.
    private static (int Hidden, int Parts) HiddenParts(int uiScale)
    {
        var settings = new Depthfire.Game.Settings.GameSettings();
        settings.Access.UiScale = uiScale;
        var h = new GameHarness(autopilot: true, startLevel: 30, seed: 3, settings: settings);
        h.Step();
        var visuals = new List<Depthfire.Engine.Rendering.Visual>();
        var panels = new List<UIBox>();
        int hidden = 0, parts = 0, watched = 0;
        // Only frames with the boss present add to watched, so both sizes are measured over the
        // same 40 seconds of boss time, within a limit of 90 seconds in all.
        for (int frame = 0; frame < 60 * 90 && watched < 60 * 40 && h.Battle.battleState != Depthfire.Game.Core.BattleState.REWARD; frame++)
        {
            h.Step();
            if (h.Scene.FindComponent<ENShip03Action>() is not ENShip03Action boss)
            {
                continue;
            }

            watched++;
            SceneObject hud = BattleUI._instance!.gameStatePanel!;
            // The panels' boxes are read again on each frame, so they follow the layout as it is
            // at that moment.
            panels.Clear();
            foreach (string name in new[] { "PlayerState", "LevelBack", "PauseBtn" })
            {
                panels.Add(hud.Find(name)!.GetComponent<UIRect>()!.CanvasBounds);
            }

            visuals.Clear();
            boss.SceneObject.GetComponentsInChildren(visuals);
            foreach (Depthfire.Engine.Rendering.Visual v in visuals)
            {
                Vector2 at = UISpace.ToCanvas(UISpace.WorldToUI(h.Scene, new Vector2(v.Node.WorldPosition.X, v.Node.WorldPosition.Y)));
                // A part is judged by its position alone, not its extent. Inactive parts and those
                // outside the view are left out of both counts, because the HUD cannot hide them.
                if (!v.IsActiveAndEnabled || at.X < 0f || at.X > UISpace.Width || at.Y < 0f || at.Y > UISpace.Height)
                {
                    continue;
                }

                parts++;
                // Exists stops at the first match, so a part under two overlapping panels is
                // counted once.
                if (panels.Exists(p => p.Contains(at)))
                {
                    hidden++;
                }
            }
        }

        return (hidden, parts);
    }

    /// <summary>The lowest edge of the HUD's panels (the player's panel, the level and the pause button), in canvas pixels.</summary>
    private static float HudBottom()
    {
        SceneObject panel = BattleUI._instance!.gameStatePanel!;
        float bottom = 0f;
        foreach (string name in new[] { "PlayerState", "LevelBack", "PauseBtn" })
        {
            // Y grows downwards, so the largest Bottom is the lowest edge. A panel missing from
            // the HUD throws here and does not shrink the measured area.
            bottom = MathF.Max(bottom, panel.Find(name)!.GetComponent<UIRect>()!.CanvasBounds.Bottom);
        }

        return bottom;
    }
}
