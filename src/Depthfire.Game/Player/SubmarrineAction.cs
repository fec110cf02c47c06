using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Player;

/// <summary>The player's submarine: its mount nodes for the main weapons and the six skills.</summary>
public sealed class SubmarrineAction : Component
{
    public Node[] weaponPoses = [];
    public Node[] caps = [];
    public Node[] skillPoses = [];
    public List<int> activeSkills = [];
}
