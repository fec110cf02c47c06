using System.Numerics;
using BenchmarkDotNet.Attributes;
using Depthfire.Engine.Input;
using Depthfire.Game;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Benchmarks;

/// <summary>
/// What recording adds to a frame: the autopilot's battle stepped with a pointer that moves every frame and a frame
/// time that changes every frame (the most a recording stores), with and without the recorder in front of it.
/// The recorder is renewed every 100,000 frames so it never reaches its length limit (its buffer is the only
/// allocation, a quarter megabyte each time). The battle moves on between runs, so the two frame figures differ by
/// what the battle does; the recorder alone is measured apart.
/// </summary>
[MemoryDiagnoser]
public class RecordingBenchmarks
{
    private GameHost host = null!;
    private ReplayRecorder recorder = null!;
    private ReplayHeader header = null!;
    private readonly InputState input = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HeadlessPlatform.Services(), new GameOptions { SkipTitle = true, Autopilot = true, Seed = 4 });
        header = ReplayHeader.For(host.Options, new GameSettings());
        recorder = NewRecorder();
        for (int i = 0; i < 600; i++)
        {
            Move();
            host.Step(input, Delta());
        }
    }

    [Benchmark(Baseline = true)]
    public int Frame()
    {
        Move();
        host.Step(input, Delta());
        return host.Frame.World.Count;
    }

    [Benchmark]
    public int FrameRecorded()
    {
        Move();
        if (recorder.Frames >= 100_000)
        {
            recorder = NewRecorder();
        }

        float dt = Delta();
        recorder.BeforeStep(input, dt);
        host.Step(input, dt);
        recorder.AfterStep();
        return host.Frame.World.Count;
    }

    /// <summary>The recorder's own part of a recorded frame, the scene standing still.</summary>
    [Benchmark]
    public int RecorderAlone()
    {
        Move();
        if (recorder.Frames >= 100_000)
        {
            recorder = NewRecorder();
        }

        recorder.BeforeStep(input, Delta());
        recorder.AfterStep();
        return recorder.Bytes;
    }

    private ReplayRecorder NewRecorder() => new(header, ReplayTarget.File(Path.Combine(Path.GetTempPath(), "depthfire-bench" + ReplayFile.Extension)), host.Scene);

    private void Move()
    {
        frame++;
        input.Pointer = new Vector2(640f + (300f * MathF.Cos(frame * 0.01f)), 360f + (200f * MathF.Sin(frame * 0.013f)));
    }

    // About 1/60 s, a little different each frame, as a real display's frame times are.
    private float Delta() => (1f / 60f) + ((frame % 7) * 0.00001f);
}
