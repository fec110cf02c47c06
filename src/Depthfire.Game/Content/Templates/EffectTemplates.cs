using Depthfire.Engine.Scenes;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Content.Templates;

/// <summary>Explosions and splashes ("Effects/…").</summary>
internal static class EffectTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Effects/ExpInWater", s => Explosion(s, "ExpInWater"));
        templates.Register("Effects/ExpInAir", s => Explosion(s, "ExpInAir"));
    }

    private static SceneObject Explosion(Scene s, string name)
    {
        SceneObject root = s.Create(name);
        s.Create("Layer2", root); // the water explosion's second layer, scaled again by the spawner's factor
        root.AddComponent<ExplosionDestroySelf>();
        return root;
    }
}
