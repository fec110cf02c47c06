using Depthfire.Game.Autopilot;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Assists;

/// <summary>
/// Players who need the accessibility page each get past the first boss with its options: a seeded headless battle
/// per profile, played by the autopilot with the profile's settings.json, must reach level 11 in its first battle.
/// The one-handed player only steers (keyboard or pad alone): the autopilot moves and the gun is auto-aim's.
/// </summary>
public sealed class PlayThroughTests
{
    // Simulated time allowed to get past level 10; the autopilot takes about five minutes at full speed.
    private const float Limit = 20 * 60f;

    public static TheoryData<string, string, int, bool> Profiles => new()
    {
        { "red-green colour blindness", """{ "colourVision": "deutan", "colourVisionStrength": 100 }""", 3, false },
        { "photosensitive", """{ "reduceFlashing": true, "reduceMotion": true, "shakeStrength": 0 }""", 4, false },
        { "one hand", """{ "autoAim": true, "fireToggle": true }""", 5, true },

        // No text size setting is read yet: the key is kept as an unknown one and changes nothing until it is.
        { "larger text", """{ "uiScale": 150 }""", 6, false },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void EachProfileGetsPastTheFirstBoss(string player, string settingsJson, int seed, bool movesOnly)
    {
        GameSettings settings = SettingsFile.Parse(settingsJson, out _);
        var h = new GameHarness(autopilot: true, seed: seed, settings: settings, autopilotMovesOnly: movesOnly);
        AutopilotPlayer pilot = null!;
        int reached = 0;
        for (float t = 0; t < Limit && reached < 11; t += GameHarness.Frame)
        {
            h.Step();
            pilot ??= h.Scene.FindComponent<AutopilotPlayer>()!;
            if (pilot.Battles > 1)
            {
                break; // sunk: the first battle is over
            }

            reached = Math.Max(reached, h.Battle.areaDefence?.levelNum ?? 0);
        }

        Assert.True(reached >= 11, $"{player}: level {reached} at best in the first battle (seed {seed})");
        Assert.Equal(1, pilot.Battles);
    }

    [Fact]
    public void SteeringOnlyTheAutopilotNeverFiresTheGunAutoAimDoes()
    {
        foreach (bool autoAim in new[] { false, true })
        {
            var settings = new GameSettings();
            settings.Access.AutoAim = autoAim;
            var h = new GameHarness(autopilot: true, seed: 5, settings: settings, autopilotMovesOnly: true);
            int firing = 0;
            for (int f = 0; f < 90 * 60; f++)
            {
                h.Step();
                AttackPad? pad = PadLookup.FindAttackPad(h.Scene);
                firing += pad?.openFire == true ? 1 : 0;
            }

            Assert.True(autoAim ? firing > 0 : firing == 0, $"auto-aim {autoAim}: the gun fired in {firing} frames");
        }
    }
}
