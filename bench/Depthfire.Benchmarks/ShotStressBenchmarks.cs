using BenchmarkDotNet.Attributes;

namespace Depthfire.Benchmarks;

/// <summary>
/// One frame of game logic (fixed step, contacts, draw list) with a crowd of shots or craft, every collider on one
/// layer (as before the game had layers) against the game's layers, measured in the same run.
/// </summary>
[MemoryDiagnoser]
public class ShotStressBenchmarks
{
    private StressScene scene = null!;

    [Params("500 shots", "2000 shots", "4000 shots", "8000 shots", "300 craft")]
    public string Crowd = "";

    [Params(false, true)]
    public bool Layers;

    [GlobalSetup]
    public void Setup()
    {
        string[] parts = Crowd.Split(' ');
        int n = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        scene = parts[1] == "shots" ? new StressScene(n, 0, Layers) : new StressScene(0, n, Layers);
    }

    [Benchmark]
    public void Frame() => scene.Step();
}
