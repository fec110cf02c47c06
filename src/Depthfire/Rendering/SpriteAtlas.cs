/*
 * Rasterizes a whole sprite book into a few textures and remembers where each sprite landed. Build
 * drops the old pages, rasterizes and packs the pictures, copies them into page buffers in memory
 * and uploads those. Images, sizes, placements and regions all share the book's index, so a sprite
 * handle leads straight to its region, whose Page leads to the texture. Build and Dispose call
 * into the GPU, so they need raylib's window to be open.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Every sprite of a <see cref="SpriteBook"/> rasterized once and packed onto a few GPU textures (pages),
/// so drawing a sprite is one textured quad from a shared texture.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const int MaxPageSize = 4096;
    /// <summary>
    /// Applied on every side of a picture, so neighbours on a page are at least 4 pixels apart.
    /// </summary>
    private const int Padding = 2;

    private readonly List<Texture2D> pages = [];
    private AtlasRegion[] regions = [];

    public int Count => regions.Length;

    public int PageCount => pages.Count;

    /// <summary>
    /// The reference points into the current array; Build and Dispose replace that array, so fetch
    /// it again afterwards.
    /// </summary>
    public ref readonly AtlasRegion Region(int handle) => ref regions[handle];

    public Texture2D Page(int index) => pages[index];

    public void Build(SpriteBook book, Func<SpriteDef, RgbaImage> rasterize)
    {
        Unload();
        int n = book.Count;
        var images = new RgbaImage?[n];
        var widths = new int[n];
        var heights = new int[n];
        for (int i = 0; i < n; i++)
        {
            // A failed sprite stays null with size 0 by 0, which the packer answers with page -1,
            // so the indices of the others do not shift.
            images[i] = TryRasterize(book[i], rasterize);
            widths[i] = images[i]?.Width ?? 0;
            heights[i] = images[i]?.Height ?? 0;
        }

        var packer = new ShelfPacker(MaxPageSize, Padding);
        PackedRect[] placed = packer.Pack(widths, heights);
        regions = new AtlasRegion[n];
        var pixels = new byte[packer.PageHeights.Count][];
        for (int p = 0; p < pixels.Length; p++)
        {
            // Four bytes per pixel, and only as tall as the shelves reached: 2048 by 300 takes
            // 2,457,600 bytes.
            pixels[p] = new byte[packer.PageWidth * packer.PageHeights[p] * 4];
        }

        for (int i = 0; i < n; i++)
        {
            SpriteDef def = book[i];
            // Page starts at -1 so that either early continue below leaves a region marked as not
            // drawable, yet with its size and pivot filled in.
            regions[i] = new AtlasRegion { Page = -1, Width = def.Width, Height = def.Height, PivotX = def.Pivot.X, PivotY = def.Pivot.Y };
            RgbaImage? image = images[i];
            if (image is null)
            {
                continue;
            }

            if (placed[i].Page < 0)
            {
                Log.Warning($"sprite '{def.Name}' ({image.Width}x{image.Height} px) does not fit an atlas page; it will not be drawn");
                continue;
            }

            Blit(image, pixels[placed[i].Page], packer.PageWidth, placed[i].X, placed[i].Y);
            regions[i].Page = placed[i].Page;
            // Draw only the art area: the rasterizer's margin is there for bilinear sampling at the edges
            // (wrapped for tiling strips), not to be stretched into the sprite.
            float m = SpriteRasterizer.Margin;
            // An image no larger than two margins in either direction has no art area inside them,
            // so all of it is used.
            regions[i].Source = image.Width > 2 * m && image.Height > 2 * m
                ? new Rectangle(placed[i].X + m, placed[i].Y + m, def.Width * def.PixelsPerUnit, def.Height * def.PixelsPerUnit)
                : new Rectangle(placed[i].X, placed[i].Y, image.Width, image.Height);
        }

        for (int p = 0; p < pixels.Length; p++)
        {
            // Runs once all pictures are on the page and before the upload, because later changes
            // to the bytes would not reach the texture.
            AlphaBleed.Apply(pixels[p], packer.PageWidth, packer.PageHeights[p]);
            pages.Add(Upload(pixels[p], packer.PageWidth, packer.PageHeights[p]));
        }

        Log.Info($"atlas: {n} sprites on {pages.Count} page(s) of width {packer.PageWidth}");
    }

    public void Dispose() => Unload();

    /// <summary>
    /// Returns null both when the drawing throws and when it yields an empty image.
    /// </summary>
    private static RgbaImage? TryRasterize(SpriteDef def, Func<SpriteDef, RgbaImage> rasterize)
    {
        try
        {
            RgbaImage image = rasterize(def);
            return image.Width > 0 && image.Height > 0 ? image : null;
        }
        catch (Exception e)
        {
            // One broken drawing must not take the other sprites down with it.
            Log.Error($"sprite '{def.Name}' failed to rasterize: {e.Message}");
            return null;
        }
    }

    private static void Blit(RgbaImage image, byte[] page, int pageWidth, int x, int y)
    {
        int rowBytes = image.Width * 4;
        for (int row = 0; row < image.Height; row++)
        {
            // Rows are copied one by one because the page is wider than the image. On a page 256
            // wide, row 0 of a picture at (2, 2) starts at byte (2 * 256 + 2) * 4 = 2056.
            Buffer.BlockCopy(image.Pixels, row * rowBytes, page, (((y + row) * pageWidth) + x) * 4, rowBytes);
        }
    }

    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            // The image only borrows the pinned array, so it must not be passed to UnloadImage,
            // and the texture has to be created before the fixed block ends.
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>
    /// Emptying both lists makes a second call do nothing and lets the next Build number its pages
    /// from 0 again.
    /// </summary>
    private void Unload()
    {
        foreach (Texture2D page in pages)
        {
            Raylib.UnloadTexture(page);
        }

        pages.Clear();
        regions = [];
    }
}
