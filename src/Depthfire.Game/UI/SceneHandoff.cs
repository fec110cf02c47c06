namespace Depthfire.Game.UI;

/// <summary>What one scene asks of the next across a scene load: start the fight at once (Restart).</summary>
public sealed class SceneHandoff
{
    public bool StartFight { get; set; }
}
