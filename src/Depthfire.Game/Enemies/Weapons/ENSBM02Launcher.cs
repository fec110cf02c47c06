namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The mine layer's rack: drops a mine that settles just below the sub, at a jittered pace.</summary>
public sealed class ENSBM02Launcher : MineRack
{
    protected override void Launch() => DropMine(0.7f, 0.5f, 3f);
}
