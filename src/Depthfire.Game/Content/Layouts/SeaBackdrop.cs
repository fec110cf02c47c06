using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The still part of the sea behind the scrolling layers: the dusk sky above the water line, the water
/// darkening with depth, and light shafts swaying down from the surface.
/// </summary>
internal static class SeaBackdrop
{
    public static void Build(Scene s)
    {
        SceneObject root = s.Create("Backdrop");
        Stretched(s, root, "Sky", "Backdrop/Sky", new Vector2(0, 5.25f), new Vector2(44, 6.5f), -120);
        Stretched(s, root, "Sea", "Backdrop/Sea", new Vector2(0, -3.5f), new Vector2(44, 11f), -119);
        for (int i = 0; i < 5; i++)
        {
            SceneObject shaft = Stretched(s, root, "Shaft" + i, "Backdrop/LightShaft", new Vector2(-12 + (i * 6.2f), -0.8f), new Vector2(2.4f, 6f), -100);
            shaft.GetComponent<SpriteVisual>()!.Blend = BlendMode.Additive;
            shaft.AddComponent<Effects.LightShaftSway>().phase = i * 1.7f;
        }
    }

    /// <summary>A sprite stretched to a world size (backdrop art is drawn at a low resolution and scaled).</summary>
    private static SceneObject Stretched(Scene s, SceneObject parent, string name, string sprite, Vector2 at, Vector2 size, int order)
    {
        SceneObject o = s.Create(name, parent);
        o.Node.LocalPosition = new Vector3(at, 0);
        var v = o.AddComponent<SpriteVisual>();
        v.Sprite = s.Sprites.Find(sprite);
        v.Order = order;
        if (v.Sprite >= 0)
        {
            SpriteDef def = s.Sprites[v.Sprite];
            o.Node.LocalScale = new Vector3(size.X / def.Width, size.Y / def.Height, 1);
        }

        return o;
    }
}
