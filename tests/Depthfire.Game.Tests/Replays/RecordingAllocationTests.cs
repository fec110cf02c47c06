/*
 * Measures the bytes allocated on the current thread over a stretch of frames, once while
 * recording and once while watching. Frames run beforehand as a warm-up keep one-time allocations
 * out of the measured stretch. Recording must allocate nothing at all, while watching is allowed
 * up to 200 bytes.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>Recording and watching add nothing to a frame's allocations, even with input changing every frame.</summary>
public sealed class RecordingAllocationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("depthfire-alloc-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ARecordedFrameOnTheStartViewAllocatesNothing()
    {
        var h = new GameHarness(recording: ReplayTarget.File(Path.Combine(folder, "a" + ReplayFile.Extension)));
        for (int f = 0; f < 120; f++)
        {
            Wiggle(h.Input, f);
            h.Step();
        }

        // This counter only grows and is not lowered by a garbage collection, so the difference is
        // exactly what the 600 frames allocated on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++)
        {
            Wiggle(h.Input, f);
            h.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AWatchedFrameAllocatesNothingOnceItsTextsAreMade()
    {
        string file = Path.Combine(folder, "w" + ReplayFile.Extension);
        var h = new GameHarness(recording: ReplayTarget.File(file));
        for (int f = 0; f < 900; f++)
        {
            Wiggle(h.Input, f);
            h.Step();
        }

        h.Host.Shutdown();
        Assert.True(ReplayFile.TryRead(file, out Recording? recording, out _));
        var device = new FakeDevice("en");
        var viewer = new ReplayViewer(new ReplayPlayback(recording!, new PlatformServices(new Engine.Prefs.MemoryPrefsStore(), new RecordingAudio(), device, device), new GameSettings()));
        var none = new InputState();
        for (int f = 0; f < 120; f++)
        {
            viewer.Step(none, 1f / 60f);
        }

        // The time label changes once a second: measure a stretch within one second of play.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The 120 warm-up frames end at 2 s and these 50 reach about 2.8 s, short of the next
        // label change at 3 s.
        for (int f = 0; f < 50; f++)
        {
            viewer.Step(none, 1f / 60f);
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200);
    }

    /// <summary>
    /// Both coordinates change on every frame, also where they wrap (x from 689 to 640, y from 389
    /// to 360), so no two frames in a row have the same pointer.
    /// </summary>
    private static void Wiggle(InputState input, int frame) =>
        input.Pointer = new Vector2(640f + (frame % 50), 360f + (frame % 30));
}
