namespace Depthfire.Game.Replays;

/// <summary>A recording read and checked whole: its header, its summary and its frames, uncompressed.</summary>
public sealed record Recording(ReplayHeader Header, ReplaySummary Summary, byte[] Frames);
