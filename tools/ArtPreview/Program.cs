using System.Diagnostics;
using System.Numerics;
using Depthfire.ArtPreview;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

// Renders the game's vector art to PNG files for looking at:
//   sheet [--filter TEXT] [--zoom Z] [--out FILE]   every sprite on a contact sheet, at screen size × Z
//   sprite NAME [--zoom Z] [--out FILE]             one sprite at its baked resolution × Z
//   craft [--filter TEXT] [--zoom Z] [--out FILE]   the multi-part craft assembled
//   scene [--out FILE]                              a mock 1280 × 720 battle frame
//   bake [--pages DIR]                              times the full bake and packs the atlas
string command = args.Length > 0 ? args[0] : "sheet";
string? Opt(string name) => Array.IndexOf(args, name) is int i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
float zoom = float.TryParse(Opt("--zoom"), System.Globalization.CultureInfo.InvariantCulture, out float z) ? z : 1f;
string outPath = Opt("--out") ?? Path.Combine("out", "art", command + ".png");

var baked = new Baked();
Console.WriteLine($"{baked.Book.Count} sprites baked in {baked.BakeTime.TotalMilliseconds:0} ms");
RgbaImage? picture = null;
switch (command)
{
    case "sheet":
        picture = ContactSheet.Render(baked, Opt("--filter"), zoom);
        break;
    case "sprite":
        {
            string name = args.Length > 1 ? args[1] : throw new ArgumentException("sprite needs a name");
            RgbaImage img = baked.Image(name);
            float s = zoom; // baked pixels × zoom
            var c = new Compositor((int)(img.Width * s) + 40, (int)(img.Height * s) + 40, ContactSheet.Background);
            c.Draw(img, Vector2.Zero, new Vector2(20, 20), new Vector2(s, s));
            picture = c.ToImage();
            if (Opt("--out") is null)
            {
                outPath = Path.Combine("out", "art", name.Replace('/', '_') + ".png");
            }

            break;
        }

    case "craft":
        {
            string? filter = Opt("--filter");
            var chosen = GameArt.Assemblies().Where(a => filter is null || a.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
            picture = CraftSheet.Render(baked, chosen, zoom);
            break;
        }

    case "scene":
        picture = SceneView.Render(baked);
        break;
    case "bake":
        {
            var clock = Stopwatch.StartNew();
            var book = new SpriteBook();
            GameArt.RegisterAll(book);
            SpriteAtlas atlas = SpriteAtlas.Build(book);
            Console.WriteLine($"register + bake + pack: {clock.Elapsed.TotalMilliseconds:0} ms; atlas pages: {atlas.Pages.Count}");
            long pixels = 0;
            for (int i = 0; i < atlas.Pages.Count; i++)
            {
                Console.WriteLine($"  page {i}: {atlas.Pages[i].Width} x {atlas.Pages[i].Height}");
            }

            for (int i = 0; i < book.Count; i++)
            {
                pixels += (long)atlas.Slots[i].Width * atlas.Slots[i].Height;
            }

            Console.WriteLine($"  sprite pixels: {pixels / 1e6:0.0} M");
            if (Opt("--pages") is string dir)
            {
                Directory.CreateDirectory(dir);
                for (int i = 0; i < atlas.Pages.Count; i++)
                {
                    PngWriter.Write(Path.Combine(dir, $"atlas{i}.png"), atlas.Pages[i]);
                }
            }

            break;
        }

    default:
        Console.Error.WriteLine($"unknown command '{command}'");
        return 1;
}

if (picture is not null)
{
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outPath))!);
    PngWriter.Write(outPath, picture);
    Console.WriteLine($"wrote {outPath} ({picture.Width} x {picture.Height})");
}

return 0;
