using Depthfire.Game.Replays;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>A folder of a page and a half of short recorded battles, for the recordings list to show full rows.</summary>
public sealed class RecordedBattles : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("depthfire-scale-").FullName;

    public RecordedBattles()
    {
        for (int i = 0; i < 12; i++)
        {
            var h = new GameHarness(seed: 200 + i, autopilot: true, recording: ReplayTarget.Folder(Folder));
            h.Run(2);
            h.Host.Shutdown();
            Thread.Sleep(2); // one file name per millisecond
        }
    }

    public string Folder => Path.Combine(data, "replays");

    public void Dispose() => Directory.Delete(data, recursive: true);
}
