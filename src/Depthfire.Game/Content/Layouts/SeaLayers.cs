using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The scrolling background layers of the play field. The first two always drift (the dusk sky, the bright
/// water line); the rest scroll against the way the player steers, slower with distance. Strips are
/// 30 units wide and drawn twice side by side, so a wrap by one tile is never seen. The effect quality
/// setting thins them out when the next scene is built.
/// </summary>
internal static class SeaLayers
{
    /// <param name="Quality">The lowest effect quality that still draws the layer.</param>
    private sealed record Layer(string Name, string Sprite, float Y, float Speed, int Order, EffectQuality Quality = EffectQuality.Low);

    private const EffectQuality FarHazeQuality = EffectQuality.High;

    private static readonly Layer[] Layers =
    [
        new("Sky", SkyArt.Sky, 2f, 0.15f, -110),
        new("WaterLine", SkyArt.WaterLine, 2f, 0.5f, 30),
        new("FarHaze", SeaBackgroundArt.FarHaze, SeaBackgroundArt.FarHazeY, 0.15f, -95, FarHazeQuality),
        new("Rocks", SeaBackgroundArt.Rocks, -6.1f, 0.4f, -90, EffectQuality.Medium),
        new("Floor", SeaBackgroundArt.Floor, -6.9f, 0.8f, -80),
        new("NearKelp", SeaBackgroundArt.NearKelp, -7.2f, 1.4f, 60, EffectQuality.Medium),
    ];

    /// <summary>Whether the far haze is drawn at the effect quality set (it hides the band between the gradient's pieces).</summary>
    public static bool DrawsFarHaze(Scene s) => Quality(s) >= FarHazeQuality;

    private static EffectQuality Quality(Scene s) => s.Services.Find<SettingsStore>()?.Current.EffectQuality ?? EffectQuality.High;

    public static PicInfo[] Build(Scene s)
    {
        SceneObject root = s.Create("Background");
        EffectQuality quality = Quality(s);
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

            // A lower effect quality leaves the far haze and the middle layers out (they still scroll, unseen).
            o.SetActive(quality >= l.Quality);
        }

        return infos;
    }
}
