namespace Depthfire.Game.Core;

/// <summary>
/// One wave call of a level rule: its schedule name, first delay and interval in seconds, the spawn count
/// past which it stops, and the spawns of each call (craft names or grade names).
/// </summary>
public sealed record WaveDef(string Name, float Delay, float Interval, int Limit, string[] Spawns, bool Last);
