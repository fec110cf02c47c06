namespace Depthfire.Game.Core;

/// <summary>
/// A shot that can be launched again from the <see cref="ShotPool"/>: told when it is spent, it arms itself anew
/// (what its start did) on its first tick after the next launch, once the launcher has set its fields.
/// </summary>
public interface IRearmable
{
    void Spent();
}
