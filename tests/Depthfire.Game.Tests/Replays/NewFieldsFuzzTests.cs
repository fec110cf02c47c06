/*
 * Encodes 600 generated recordings and decodes them again, using a fixed random seed so that a
 * failure can be repeated. The test method varies the header and the trailer's marks, while Frames
 * supplies the bytes of one frame; both mix ordinary values with bad ones. A file that decodes is
 * compared field by field with what went in, and one that is refused must give damage as its
 * reason.
 */
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// Recordings generated with every value the new parts may hold (the marks of the trailer; the play settings,
/// practice, daily retry of the header; the settings and pick events of the frames), sealed with a good checksum:
/// each reads back exactly or is refused as damaged with a reason, and none throws.
/// </summary>
public sealed class NewFieldsFuzzTests
{
    /// <summary>
    /// The offered speeds with four further values behind them. A draw from this list may still
    /// land on an offered speed, so it does not always make a bad header.
    /// </summary>
    private static readonly int[] Speeds = [.. AccessSettings.GameSpeeds, 0, 55, 101, 255];

    [Fact]
    public void GeneratedHeadersAndTrailersReadBackOrAreRefusedWithAReason()
    {
        var random = new Random(16);
        int refused = 0, read = 0;
        for (int i = 0; i < 600; i++)
        {
            // Random.Next leaves out its upper bound. The first generated practice start thus has
            // a level of 0 to 11 and up to six skills; the second has one skill from (0, 0) to (8,
            // 6) and up to three cards from 10001 to 40006. A play value leaves its usual range
            // about one time in eight, such as a shake of 101 to 255 instead of 0 to 100.
            ReplayHeader header = ReplayHeader.For(new GameOptions { Seed = random.Next() }, new GameSettings()) with
            {
                DailyRetry = random.Next(2) == 0,
                StartAtOnce = random.Next(2) == 0,
                Practice = random.Next(4) switch
                {
                    0 => null,
                    1 => new BattleStart(random.Next(0, 12), [.. Enumerable.Range(0, random.Next(0, 7)).Select(_ => new SkillAtLevel(random.Next(1, 7), random.Next(1, 6)))], []),
                    2 => new BattleStart(1, [new SkillAtLevel(random.Next(0, 9), random.Next(0, 7))], [.. Enumerable.Range(0, random.Next(0, 4)).Select(_ => random.Next(10001, 40007))]),
                    _ => new BattleStart(10, [new SkillAtLevel(1, 5), new SkillAtLevel(6, 1)], [10002, 10002]),
                },
                Play = new PlaySettings
                {
                    GameSpeed = random.Next(8) == 0 ? Speeds[random.Next(Speeds.Length)] : AccessSettings.GameSpeeds[random.Next(AccessSettings.GameSpeeds.Length)],
                    ShakeStrength = random.Next(8) == 0 ? random.Next(101, 256) : random.Next(0, 101),
                    TouchPads = (TouchPadMode)(random.Next(8) == 0 ? random.Next(3, 256) : random.Next(0, 3)),
                    AutoAim = random.Next(2) == 0,
                    NoGameOver = random.Next(2) == 0,
                    Binds = PlaySettings.Of(new GameSettings()).Binds,
                },
            };
            var summary = new ReplaySummary { EndFrame = 1, Marks = (BattleMarks)(random.Next(8) == 0 ? random.Next(4, 256) : random.Next(0, 4)) };
            byte[] file = ReplayFile.Encode(header, summary, Frames(random));

            if (ReplayFile.TryDecode(file, out Recording? r, out ReplayRefusal? refusal))
            {
                read++;
                // Binds is emptied on both sides so that the record comparison covers the other
                // play settings and does not depend on how two bind collections compare.
                Assert.Equal(header.Play with { Binds = [] }, r!.Header.Play with { Binds = [] });
                // The level also tells no practice from an empty one: it is null only without a
                // practice start, while the two lists below treat null and empty alike.
                Assert.Equal(header.Practice?.Level, r.Header.Practice?.Level);
                Assert.Equal(header.Practice?.Skills ?? [], r.Header.Practice?.Skills ?? []);
                Assert.Equal(header.Practice?.Cards ?? [], r.Header.Practice?.Cards ?? []);
                Assert.Equal(header.DailyRetry, r.Header.DailyRetry);
                Assert.Equal(summary.Marks, r.Summary.Marks);
            }
            else
            {
                refused++;
                Assert.Equal(ReplayProblem.Damaged, refusal!.Problem);
                Assert.StartsWith("is damaged (", refusal.Line, StringComparison.Ordinal);
            }
        }

        // Without these lower bounds the test would also pass if every file were refused, or every
        // one accepted.
        Assert.True(read > 20 && refused > 100, $"{read} read, {refused} refused");
    }

    // One frame: its time, and at random a settings event (good or cut short) and a pick (inside its widget or not).
    private static byte[] Frames(Random random)
    {
        var w = new ByteWriter(256);
        // The time bit is always set, settings and pick each one time in three. Bit 1024 is added
        // one time in eight, and no bytes are written for it.
        uint mask = InputDelta.TimeBit | (random.Next(3) == 0 ? InputDelta.SettingsBit : 0) | (random.Next(3) == 0 ? InputDelta.PickBit : 0)
            | (random.Next(8) == 0 ? 1024u : 0);
        w.VarUInt(0);
        w.VarUInt(mask);
        w.Single(1f / 60f);
        if ((mask & InputDelta.SettingsBit) != 0)
        {
            var settings = new ByteWriter(512);
            PlaySettings.Of(new GameSettings()).Write(settings);
            // A cut event keeps from 0 to Length - 1 bytes, so it always lacks at least one.
            w.Bytes(settings.Written[..(random.Next(8) != 0 ? settings.Length : random.Next(settings.Length))]);
        }

        if ((mask & InputDelta.PickBit) != 0)
        {
            w.UInt64((ulong)random.NextInt64());
            // The two numbers go bad independently, the first as NaN and the second as 9, so a
            // value that is no number and one that is too large both turn up.
            w.Single(random.Next(8) != 0 ? 0.5f : float.NaN);
            w.Single(random.Next(8) != 0 ? 0.25f : 9f);
        }

        return w.Written.ToArray();
    }
}
