namespace Depthfire.Game.Core;

/// <summary>
/// A shot or effect that can be launched again from the <see cref="ShotPool"/>: the pool starts it again (its
/// before-first-frame runs anew after the next launch, once the launcher has set its fields), and tells it when it
/// is spent, for what the start does not reset.
/// </summary>
public interface IRearmable
{
    void Spent()
    {
    }
}
