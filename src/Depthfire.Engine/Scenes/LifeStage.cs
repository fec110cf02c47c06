namespace Depthfire.Engine.Scenes;

/// <summary>
/// Where a component is in its life, as the scene drives it (whether it is enabled is kept apart):
/// <see cref="New"/> → <see cref="Created"/> (OnCreate has run) → <see cref="Queued"/> (waiting for
/// BeforeFirstFrame) → <see cref="Started"/> (it gets fixed steps and frames) → <see cref="Ended"/>. A queued
/// component found disabled goes back to Created and is queued again when next enabled; <c>Restart</c> takes a
/// started one back to Created (and queues it when it is live).
/// </summary>
internal enum LifeStage
{
    New,
    Created,
    Queued,
    Started,
    Ended,
}
