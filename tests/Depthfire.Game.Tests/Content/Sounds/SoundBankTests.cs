/*
 * Renders the clips of the sound bank and checks them by measurement instead of against stored
 * audio. Clips lists the expected names and lengths, and the first test keeps that table and the
 * bank identical, so the theories built on either cover the same set. ClipMeasure supplies
 * loudness, brightness and step sizes, from which the tests judge clipping, balance between clips,
 * seamless loops and direction of pitch. Each test renders anew, and the last one limits the time
 * for the whole bank.
 */
using System.Diagnostics;
using Depthfire.Game.Content.Sounds;

namespace Depthfire.Game.Tests.Content.Sounds;

public class SoundBankTests
{
    private const int Rate = SoundBank.SampleRate;

    // -1 dBFS: the ceiling every clip must stay under.
    private const double MaxPeakDb = -1.0;

    /// <summary>
    /// Lower limit for the RMS level over the whole clip, so long silence inside a clip counts
    /// against it.
    /// </summary>
    private const double AudibleRmsDb = -30.0;

    /// <summary>Every clip the game plays by name, with the length it must have in seconds.</summary>
    public static TheoryData<string, double, double> Clips => new()
    {
        { "BtnClick", 0.02, 0.15 },
        { "HeavylBtnClick", 0.02, 0.15 },
        { "GameStart", 0.3, 2.0 },
        { "LevelUp", 0.3, 2.0 },
        { "RewardOut", 0.5, 2.5 },
        { "TipOut", 0.05, 0.4 },
        { "CDOver", 0.5, 2.0 },
        { "EquipOn", 0.2, 1.5 },
        { "ExplosionM", 0.5, 2.5 },
        { "BarrageFire", 0.05, 0.4 },
        { "RocketLaunch", 0.3, 2.0 },
        { "BulletHit", 0.05, 0.4 },
        { "Shield", 0.3, 2.0 },
        { "ShiningFire", 0.2, 1.5 },
        { "MoveSBTK", 0.5, 2.0 },
        { "SupplyFly", 0.5, 2.0 },
        { "LazerFire", 0.5, 2.0 },
    };

    /// <summary>
    /// The same three names are written out again in the IsLoop test; a new loop has to be added in
    /// both places.
    /// </summary>
    public static TheoryData<string> Loops => new() { "MoveSBTK", "SupplyFly", "LazerFire" };

    public static TheoryData<string> AllNames
    {
        // Read from the bank itself, so a new clip joins these theories without an edit here.
        get
        {
            var data = new TheoryData<string>();
            foreach (string name in SoundBank.ClipNames)
            {
                data.Add(name);
            }

            return data;
        }
    }

    [Fact]
    public void Bank_holds_exactly_the_clips_the_game_plays()
    {
        // Both sides are sorted, so the bank's own order is free, but a missing, extra or repeated
        // name fails.
        var expected = Clips.Select(row => (string)row[0]).Order(StringComparer.Ordinal);

        Assert.Equal(expected, SoundBank.ClipNames.Order(StringComparer.Ordinal));
        Assert.Equal(SoundBank.ClipNames.Count, SoundBank.ClipNames.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_has_its_length_and_is_audible_without_clipping(string name, double minSeconds, double maxSeconds)
    {
        short[] clip = SoundBank.Render(name);

        // Comes first because the RMS and mean of an empty clip would divide by zero.
        Assert.NotEmpty(clip);
        Assert.InRange(ClipMeasure.Seconds(clip, Rate), minSeconds, maxSeconds);
        Assert.True(ClipMeasure.PeakDb(clip) < MaxPeakDb, $"{name} peaks at {ClipMeasure.PeakDb(clip):F2} dBFS");
        Assert.True(ClipMeasure.RmsDb(clip) > AudibleRmsDb, $"{name} is only {ClipMeasure.RmsDb(clip):F2} dBFS RMS");
        // The mean is a share of full scale, so the average sample must lie within about 328 units
        // of zero. A larger offset would make the clip start and stop with a click.
        Assert.InRange(ClipMeasure.Mean(clip), -0.01, 0.01);
    }

    [Theory]
    [InlineData("BtnClick", "HeavylBtnClick", "TipOut")]
    [InlineData("GameStart", "LevelUp", "RewardOut", "CDOver")]
    [InlineData("BarrageFire", "RocketLaunch", "ShiningFire")]
    [InlineData("MoveSBTK", "SupplyFly", "LazerFire")]
    public void Clips_of_equal_importance_are_equally_loud(params string[] names)
    {
        // Loudness is compared within a row only. Levels of -18.0, -19.5 and -20.1 dB spread over
        // 2.1 dB and would fail.
        double[] rms = names.Select(n => ClipMeasure.RmsDb(SoundBank.Render(n))).ToArray();

        Assert.True(rms.Max() - rms.Min() <= 2.0, $"RMS spread {string.Join(", ", rms.Select(r => r.ToString("F1")))} dB");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Render_is_deterministic_and_hands_out_a_fresh_array(string name)
    {
        short[] first = SoundBank.Render(name);
        short[] second = SoundBank.Render(name);

        // Equal compares the samples and NotSame the references: the content repeats, but a caller
        // that changes its array cannot affect the next render.
        Assert.Equal(first, second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Every_clip_sounds_different()
    {
        // Keeps the order of ClipNames, so the indexes a and b also find the names for the
        // message.
        var clips = SoundBank.ClipNames.Select(SoundBank.Render).ToArray();

        for (int a = 0; a < clips.Length; a++)
        {
            for (int b = a + 1; b < clips.Length; b++)
            {
                Assert.False(clips[a].AsSpan().SequenceEqual(clips[b]), $"{SoundBank.ClipNames[a]} equals {SoundBank.ClipNames[b]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Only_the_engine_rotor_and_beam_sounds_loop(string name)
    {
        bool expected = name is "MoveSBTK" or "SupplyFly" or "LazerFire";

        // Checked for the whole bank, so a one-shot clip wrongly marked as a loop fails just like
        // a loop that is not marked.
        Assert.Equal(expected, SoundBank.IsLoop(name));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_wraps_without_a_step(string name)
    {
        short[] clip = SoundBank.Render(name);
        int[] steps = ClipMeasure.SortedSteps(clip);
        // SortedSteps covers only neighbours inside the clip, so the step across the seam has to
        // be taken separately.
        int wrap = Math.Abs(clip[0] - clip[^1]);

        // The jump from the last sample back to the first must look like any ordinary step of the loop.
        int typicalMax = steps[(int)(steps.Length * 0.99)];
        // The steps are sorted, so with 40,000 of them the limit is the one at index 39,600. Using
        // a percentile and not the maximum keeps one rare large step inside the loop from excusing
        // a click at the seam.
        Assert.True(wrap <= typicalMax, $"{name}: wrap step {wrap}, 99th percentile of steps {typicalMax}");

        // And the level carries on: the windows at either side of the seam are no louder or quieter
        // than the loop's other windows, so there is no dip or burst where it wraps.
        int window = Rate / 20;
        double head = ClipMeasure.RmsDb(clip.AsSpan(0, window));
        double tail = ClipMeasure.RmsDb(clip.AsSpan(clip.Length - window));
        var inner = new List<double>();
        // Windows overlap by half and leave out both head and tail. With a window of 100 and a
        // clip of 500 samples they start at 100, 150, 200, 250 and 300, and the last ends where
        // the tail begins. The clip must hold at least three windows, or Min and Max would have
        // nothing to work on.
        for (int start = window; start + (2 * window) <= clip.Length; start += window / 2)
        {
            inner.Add(ClipMeasure.RmsDb(clip.AsSpan(start, window)));
        }

        // One dB of slack on either side of the range found inside the loop.
        Assert.InRange(head, inner.Min() - 1, inner.Max() + 1);
        Assert.InRange(tail, inner.Min() - 1, inner.Max() + 1);
    }

    [Theory]
    [InlineData("BtnClick", "HeavylBtnClick")]
    [InlineData("RocketLaunch", "ExplosionM")]
    [InlineData("LazerFire", "MoveSBTK")]
    [InlineData("ShiningFire", "BulletHit")]
    public void Bright_clip_is_brighter_than_its_dull_counterpart(string bright, string dull)
    {
        // Zero crossings serve as the gauge of brightness: noise and high tones change sign more
        // often than low ones.
        double brightHz = ClipMeasure.ZeroCrossingHz(SoundBank.Render(bright), Rate);
        double dullHz = ClipMeasure.ZeroCrossingHz(SoundBank.Render(dull), Rate);

        // The factor of 2 asks for a clear gap: 3000 Hz against 1400 Hz passes, against 1600 Hz it
        // does not.
        Assert.True(brightHz > 2 * dullHz, $"{bright} {brightHz:F0} Hz vs {dull} {dullHz:F0} Hz");
    }

    [Theory]
    [InlineData("GameStart", true)]
    [InlineData("LevelUp", true)]
    [InlineData("Shield", true)]
    [InlineData("RewardOut", false)]
    public void Pitch_moves_the_way_the_sound_rises_or_falls(string name, bool rising)
    {
        short[] clip = SoundBank.Render(name);
        // The opening is the first tenth of a second. The clips in these rows last at least 0.3
        // seconds by the Clips table, so the rest is never empty.
        int split = Rate / 10;
        double opening = ClipMeasure.ZeroCrossingHz(clip.AsSpan(0, split), Rate);
        double rest = ClipMeasure.ZeroCrossingHz(clip.AsSpan(split), Rate);

        // The quotient is turned round for falling sounds so that one limit serves both: 400 to
        // 500 Hz rising and 500 to 400 Hz falling both give 1.25.
        double ratio = rising ? rest / opening : opening / rest;
        Assert.True(ratio > 1.2, $"{name}: opening {opening:F0} Hz, rest {rest:F0} Hz");
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Render("NoSuchClip"));
        // Lookup is case-sensitive: "BtnClick" exists, this spelling does not.
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Render("btnclick"));
        Assert.Throws<ArgumentNullException>(() => SoundBank.Render(null!));
        // Unlike Render, IsLoop answers false for an unknown name and does not throw.
        Assert.False(SoundBank.IsLoop("NoSuchClip"));
    }

    [Fact]
    public void Whole_bank_renders_within_a_second()
    {
        var clock = Stopwatch.StartNew();
        foreach (string name in SoundBank.ClipNames)
        {
            // The samples are discarded; only the time for all clips together matters.
            SoundBank.Render(name);
        }

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"took {clock.Elapsed.TotalMilliseconds:F0} ms");
    }
}
