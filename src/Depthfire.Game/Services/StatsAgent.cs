using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Services;

/// <summary>
/// Reports the three usage events: offer refreshed ("10001"), effect doubled ("10002") and player died
/// ("10003", labelled with the level). Events go to the scene's <see cref="IAnalyticsSink"/> service; without
/// one (headless runs) they go nowhere.
/// </summary>
public sealed class StatsAgent : Component
{
    /// <summary>Our own local key; the local sink does not check it.</summary>
    public const string LocalAppKey = "00000000000000000000df01";

    public static StatsAgent? Inst => Registry.Find<StatsAgent>();

    public string appKey = "";
    public string channelId = "";

    private IAnalyticsSink? sink;

    protected override void OnCreate()
    {
        appKey = LocalAppKey;
        channelId = "GameTest";
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

        sink = Scene.Services.Find<IAnalyticsSink>();
    }

    protected override void BeforeFirstFrame() => Safely(s => s.Start(appKey, channelId));

    protected override void OnDestroyed() => Registry.Release(this);

    public void OnChangeClick() => Report("10001", null);

    public void OnDoubleClick() => Report("10002", null);

    public void OnPlayerDie()
    {
        int level = BattleManager._instance?.areaDefence?.levelNum ?? 0;
        Report("10003", level.ToString(CultureInfo.InvariantCulture));
    }

    private void Report(string eventId, string? label) => Safely(s => s.Report(eventId, label));

    // A sink from elsewhere may still throw; analytics must never end a battle.
    private void Safely(Action<IAnalyticsSink> call)
    {
        if (sink == null)
        {
            return;
        }

        try
        {
            call(sink);
        }
#pragma warning disable CA1031 // any failure of an outside sink is dropped on purpose
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning($"Analytics: {e.Message}");
            sink = null;
        }
    }
}
