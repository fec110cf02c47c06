namespace Depthfire.Game.Replays;

/// <summary>Raised inside the reader when the bytes cannot be what the game wrote; caught and turned into a refusal.</summary>
public sealed class ReplayDamagedException(string detail) : Exception(detail);
