using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The scrolling background layers of the play field. The first two always drift (clouds, the surface
/// shimmer); the rest scroll against the way the player steers, slower with distance.
/// </summary>
internal static class SeaLayers
{
    private sealed record Layer(string Name, string Sprite, float Y, float Speed, int Order);

    private static readonly Layer[] Layers =
    [
        new("Clouds", "Layer/Clouds", 4.6f, 0.25f, -95),
        new("Surface", "Layer/Surface", 2f, 0.6f, 30),
        new("Ridges", "Layer/Ridges", -2.5f, 0.2f, -90),
        new("Rocks", "Layer/Rocks", -4f, 0.5f, -80),
        new("Floor", "Layer/Floor", -5.8f, 1f, -70),
        new("NearKelp", "Layer/NearKelp", -5.2f, 1.6f, 60),
    ];

    public static PicInfo[] Build(Scene s)
    {
        SceneObject root = s.Create("Background");
        var infos = new PicInfo[Layers.Length];
        for (int i = 0; i < Layers.Length; i++)
        {
            Layer l = Layers[i];
            SceneObject o = s.Create(l.Name, root);
            o.Node.LocalPosition = new Vector3(0, l.Y, 0);
            var strip = o.AddComponent<TiledSprite>();
            strip.Sprite = s.Sprites.Find(l.Sprite);
            strip.Copies = 2;
            strip.Order = l.Order;
            infos[i] = new PicInfo { picNum = 2, mapSpd = l.Speed, bgMap = o.Node };
        }

        return infos;
    }
}
