namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// Marks a shot that can react to whatever it touches (another shot included), not only to craft: it is put on the
/// contact layer that meets everything. Shots that only ever react to craft need nothing.
/// </summary>
public interface IReactsToAnyContact
{
}
