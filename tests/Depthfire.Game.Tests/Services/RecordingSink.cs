/*
 * Keeps events in call order and joins the start values as key/channel, so tests can compare both
 * afterwards.
 */
using Depthfire.Game.Services;

namespace Depthfire.Game.Tests.Services;

internal sealed class RecordingSink : IAnalyticsSink
{
    public List<(string Event, string? Label)> Events { get; } = [];

    public string? StartedWith { get; private set; }

    public void Start(string appKey, string channelId) => StartedWith = appKey + "/" + channelId;

    public void Report(string eventId, string? label = null) => Events.Add((eventId, label));
}
