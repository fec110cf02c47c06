using System.Buffers.Binary;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// A file that is not a good recording of this game is refused with its reason, never played into a wrong
/// picture and never a crash; a recording whose battle goes another way stops where it first differs.
/// </summary>
public sealed class RefusalTests
{
    private static readonly Lazy<byte[]> Good = new(() => Record(seconds: 12));

    private static byte[] Record(int seconds)
    {
        string file = Path.Combine(Path.GetTempPath(), "depthfire-ref-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        var h = new GameHarness(seed: 41, autopilot: true, recording: ReplayTarget.File(file));
        h.Run(seconds);
        h.Host.Shutdown();
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    // The header's first text (the game version) starts right after the fixed prefix: its length, then its bytes.
    private const int VersionAt = 26;

    public static TheoryData<string, ReplayProblem> BadFiles() => new()
    {
        { "empty", ReplayProblem.Foreign },
        { "text", ReplayProblem.Foreign },
        { "magic only", ReplayProblem.Truncated },
        { "format 1, before marks and picks", ReplayProblem.OtherFormat },
        { "cut in half", ReplayProblem.Truncated },
        { "last byte gone", ReplayProblem.Truncated },
        { "one byte more", ReplayProblem.Damaged },
        { "a frame byte flipped", ReplayProblem.Damaged },
        { "a huge length", ReplayProblem.Damaged },
        { "another game version", ReplayProblem.OtherGame },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void EachBadKindIsRefusedWithItsReason(string kind, ReplayProblem expected)
    {
        byte[] good = Good.Value;
        byte[] bad = kind switch
        {
            "empty" => [],
            "text" => "{\"score\": 12}"u8.ToArray(),
            "magic only" => good[..8],
            "format 1, before marks and picks" => With(good, 8, 1),
            "cut in half" => good[..(good.Length / 2)],
            "last byte gone" => good[..^1],
            "one byte more" => [.. good, 0],
            "a frame byte flipped" => With(good, good.Length - 20, (byte)(good[^20] ^ 0x10)),
            "a huge length" => HugeLength(good),
            "another game version" => Resealed(With(good, VersionAt + 1, (byte)(good[VersionAt + 1] ^ 1))),
            _ => throw new ArgumentException(kind),
        };

        Assert.False(ReplayFile.TryDecode(bad, out Recording? r, out ReplayRefusal? refusal));
        Assert.Null(r);
        Assert.Equal(expected, refusal!.Problem);
        Assert.DoesNotContain('\n', refusal.Line);
        if (expected == ReplayProblem.OtherFormat)
        {
            Assert.Equal($"is a recording of format 1; this game reads format {ReplayFile.FormatVersion}", refusal.Line);
        }
    }

    [Fact]
    public void EveryKindOfRefusalHasItsChineseReason() =>
        Assert.Equal(Enum.GetValues<ReplayProblem>().Length, Game.Content.Texts.ReplayTexts.ChineseReasons.Count);

    [Fact]
    public void AGoodFileReads()
    {
        Assert.True(ReplayFile.TryDecode(Good.Value, out Recording? r, out ReplayRefusal? refusal), refusal?.Line);
        Assert.Equal(12 * 60, r!.Summary.EndFrame);
    }

    [Fact]
    public void AFolderOrAMissingFileIsUnreadable()
    {
        Assert.False(ReplayFile.TryRead(Path.GetTempPath(), out _, out ReplayRefusal? folder));
        Assert.Equal(ReplayProblem.Unreadable, folder!.Problem);
        Assert.False(ReplayFile.TryRead(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")), out _, out ReplayRefusal? missing));
        Assert.Equal(ReplayProblem.Unreadable, missing!.Problem);
    }

    // Damage that the checksum cannot see (the file sealed again after the change) is found by the reader's
    // limits or by the frames' own rules, or it plays; it never throws and never loops.
    [Fact]
    public void ResealedRandomDamageNeverCrashes()
    {
        byte[] good = Good.Value;
        var random = new Random(5);
        int refused = 0;
        for (int i = 0; i < 400; i++)
        {
            byte[] bad = (byte[])good.Clone();
            int changes = random.Next(1, 4);
            for (int c = 0; c < changes; c++)
            {
                bad[random.Next(VersionAt, bad.Length - 8)] = (byte)random.Next(256);
            }

            if (!ReplayFile.TryDecode(Resealed(bad), out _, out ReplayRefusal? refusal))
            {
                refused++;
                Assert.NotEmpty(refusal!.Line);
            }
        }

        Assert.True(refused > 100, $"only {refused} of 400 damaged files refused");
    }

    [Fact]
    public void ABattleThatGoesAnotherWayStopsWhereItDiffers()
    {
        Assert.True(ReplayFile.TryDecode(Good.Value, out Recording? r, out _));

        // The same inputs from another seed: a check value once the draws begin no longer agrees, and playback stops there.
        Recording other = r! with { Header = r.Header with { Seed = r.Header.Seed + 1 } };
        var playback = new ReplayPlayback(other, RecordThenReplayTests.Platform(), new GameSettings());
        while (playback.Step())
        {
        }

        int at = Assert.IsType<int>(playback.OutOfStepAt);
        Assert.Equal(0, at % ReplayRecorder.CheckEvery);
        Assert.InRange(at, ReplayRecorder.CheckEvery, r.Summary.EndFrame - 1);
        Assert.Equal(at, playback.Frame);
        Assert.StartsWith($"replay: out of step at frame {at} (level ", playback.Verdict);
    }

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    private static byte[] HugeLength(byte[] good)
    {
        byte[] copy = (byte[])good.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(22), uint.MaxValue);
        return copy;
    }

    /// <summary>The checksum written again over the changed bytes.</summary>
    private static byte[] Resealed(byte[] bytes)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in bytes.AsSpan(0, bytes.Length - 8))
        {
            h = (h ^ b) * 1099511628211UL;
        }

        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8), h);
        return bytes;
    }
}
