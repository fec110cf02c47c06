using System.Diagnostics;
using System.Numerics;
using Depthfire.ArtPreview;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

// Renders the game's vector art to PNG files for looking at:
//   sheet [--filter TEXT] [--zoom Z] [--out FILE]   every sprite on a contact sheet, at screen size × Z
//   sprite NAME [--zoom Z] [--out FILE]             one sprite at its baked resolution × Z
//   craft [--filter TEXT] [--zoom Z] [--out FILE]   the multi-part craft assembled
//   cards [--all] [--filter ID] [--zoom Z]          every supply card (or those whose ID starts with ID), icon on its background (--all: on all four)
//   scene [--out FILE]                              a mock 1280 × 720 battle frame
//   bake [--pages DIR]                              times the full bake and packs the atlas
//   list                                            prints every sprite as a Markdown table row
//   edges                                           lists sprites whose art touches the edge of their area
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

    case "cards":
        picture = CardSheet.Render(baked, Opt("--zoom") is null ? 0.5f : zoom, args.Contains("--all"), Opt("--filter"), args.Contains("--all") ? 12 : 10);
        break;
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

    case "edges":
        // Clear sprites whose art reaches the border of their area have been cut off.
        for (int i = 0; i < baked.Book.Count; i++)
        {
            SpriteDef d = baked.Book[i];
            RgbaImage img = baked.Images[i];
            int m = SpriteRasterizer.Margin, worst = 0;
            for (int y = m; y < img.Height - m; y++)
            {
                for (int x = m; x < img.Width - m; x++)
                {
                    bool border = x == m || y == m || x == img.Width - m - 1 || y == img.Height - m - 1;
                    if (border)
                    {
                        worst = Math.Max(worst, img.Pixels[(y * img.Width + x) * 4 + 3]);
                    }
                }
            }

            if (d.Edge == SpriteEdge.Clear && worst > 40)
            {
                // Bake again on a canvas three times as large to find where the drawing really ends.
                var big = d with { Width = d.Width * 3, Height = d.Height * 3, Pivot = new Vector2((1 + d.Pivot.X) / 3, (1 + d.Pivot.Y) / 3) };
                RgbaImage wide = SpriteRasterizer.Rasterize(big);
                Vector2 pivot = SpriteRasterizer.PivotPixel(big);
                float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
                for (int y = 0; y < wide.Height; y++)
                {
                    for (int x = 0; x < wide.Width; x++)
                    {
                        if (wide.Pixels[(y * wide.Width + x) * 4 + 3] > 4)
                        {
                            minX = MathF.Min(minX, (x - pivot.X) / d.PixelsPerUnit);
                            maxX = MathF.Max(maxX, (x + 1 - pivot.X) / d.PixelsPerUnit);
                            minY = MathF.Min(minY, (pivot.Y - y - 1) / d.PixelsPerUnit);
                            maxY = MathF.Max(maxY, (pivot.Y - y) / d.PixelsPerUnit);
                        }
                    }
                }

                Console.WriteLine(FormattableString.Invariant(
                    $"{d.Name}: alpha {worst} at the border; drawing spans x {minX:0.###}..{maxX:0.###}, y {minY:0.###}..{maxY:0.###}; area x {-d.Pivot.X * d.Width:0.###}..{(1 - d.Pivot.X) * d.Width:0.###}, y {-d.Pivot.Y * d.Height:0.###}..{(1 - d.Pivot.Y) * d.Height:0.###}"));
            }
        }

        break;
    case "list":
        for (int i = 0; i < baked.Book.Count; i++)
        {
            SpriteDef d = baked.Book[i];
            (int w, int h) = SpriteRasterizer.ImageSize(d);
            string edge = d.Edge == SpriteEdge.Clear ? string.Empty : $" {d.Edge}";
            Console.WriteLine(FormattableString.Invariant(
                $"| `{d.Name}` | {d.Width:0.##} × {d.Height:0.##} | ({d.Pivot.X:0.##}, {d.Pivot.Y:0.##}) | {d.PixelsPerUnit:0.#}{edge} | {w} × {h} |"));
        }

        break;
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
