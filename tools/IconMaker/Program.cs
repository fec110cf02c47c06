using Depthfire.Game.Content.Art;
using Depthfire.IconMaker;

// Draws the program icon from the game's art and writes every file the release archives need:
//   icons/depthfire-<N>.png for N in 16..512, depthfire.ico, depthfire.icns (with a 1024 px picture too, the
//   512 px size of a high-density screen), depthfire.desktop
// Usage: IconMaker OUTPUT_DIR
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconMaker OUTPUT_DIR");
    return 2;
}

string dir = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.Combine(dir, "icons"));
int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512];
var pictures = new List<(int Size, byte[] Png)>();
foreach (int size in sizes)
{
    byte[] png = IconFiles.Png(AppIcon.Render(size));
    File.WriteAllBytes(Path.Combine(dir, "icons", $"depthfire-{size}.png"), png);
    pictures.Add((size, png));
}

File.WriteAllBytes(Path.Combine(dir, "depthfire.ico"), IconFiles.Ico(pictures.Where(p => p.Size <= 256).ToList()));
var large = (Size: 1024, Png: IconFiles.Png(AppIcon.Render(1024)));
File.WriteAllBytes(Path.Combine(dir, "depthfire.icns"), IconFiles.Icns([.. pictures, large]));
File.WriteAllText(Path.Combine(dir, "depthfire.desktop"), DesktopEntry.Text);
Console.WriteLine($"icons written to {dir}");
return 0;
