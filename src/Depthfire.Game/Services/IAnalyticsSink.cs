namespace Depthfire.Game.Services;

/// <summary>Where usage events go. Implementations must not throw: a lost event is better than a lost battle.</summary>
public interface IAnalyticsSink
{
    void Start(string appKey, string channelId);

    /// <summary>Records one event; <paramref name="label"/> is null for events without one.</summary>
    void Report(string eventId, string? label = null);
}
