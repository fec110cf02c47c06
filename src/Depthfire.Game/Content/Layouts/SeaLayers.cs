using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The scrolling background layers of the play field. The first two always drift (the dusk sky, the bright
/// water line); the rest scroll against the way the player steers, slower with distance. Strips are
/// 30 units wide and drawn twice side by side, so a wrap by one tile is never seen.
/// </summary>
internal static class SeaLayers
{
    private sealed record Layer(string Name, string Sprite, float Y, float Speed, int Order);

    private static readonly Layer[] Layers =
    [
        new("Sky", SkyArt.Sky, 2f, 0.15f, -110),
        new("WaterLine", SkyArt.WaterLine, 2f, 0.5f, 30),
        new("FarHaze", SeaBackgroundArt.FarHaze, -5.4f, 0.15f, -95),
        new("Rocks", SeaBackgroundArt.Rocks, -6.1f, 0.4f, -90),
        new("Floor", SeaBackgroundArt.Floor, -6.9f, 0.8f, -80),
        new("NearKelp", SeaBackgroundArt.NearKelp, -7.2f, 1.4f, 60),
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
