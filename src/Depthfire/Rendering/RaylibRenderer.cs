using System.Numerics;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Draws frames in the raylib window: the world through the frame's camera, then the canvas, both inside
/// the letterboxed 1280 × 720 canvas rectangle. Sprites are baked once into an atlas by <c>rasterize</c>
/// on the worker threads.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Func<SpriteDef, RgbaImage> rasterize;
    private readonly AtlasTextures atlas = new();
    private readonly FontSet fonts;
    private readonly TextCache texts = new();
    private readonly StillBackdrop backdrop = new();

    private SpriteBook? book;
    private int bakedCount;
    private string? capturePath;
    private int captureShrink = 1;
    private readonly ColourPass colourPass = new();
    private readonly CopyShader copyShader = new();
    private BlendMode blend;
    private float windowScale = 1f;
    private Letterbox box;
    private RenderStats stats;
    private RenderStats total;
    private RenderStats peak;
    private int frames;
    private uint lastTexture;
    private uint shapesTexture;
    private int white = -1;
    private int disc = -1;

    // The preview's sprites go on their own pages once the first frame is on screen (see AtlasLoader).
    private bool previewing;

    /// <param name="rasterize">Turns a sprite's vector drawing into pixels (swappable while the engine's rasterizer is pending).</param>
    /// <param name="fontFolder">The folder with the font files and charset.txt.</param>
    public RaylibRenderer(Func<SpriteDef, RgbaImage> rasterize, string fontFolder)
        : this(rasterize, FontSet.Prepare(fontFolder))
    {
    }

    /// <param name="rasterize">As above.</param>
    /// <param name="fonts">The fonts, rasterized while the window opened.</param>
    public RaylibRenderer(Func<SpriteDef, RgbaImage> rasterize, FontPreparation fonts)
    {
        this.rasterize = rasterize;
        this.fonts = new FontSet(fonts);
    }

    public void Bake(SpriteBook sprites) => Bake(sprites, null, null);

    /// <summary>
    /// Bakes the sprites, or reads them from <paramref name="cachePath"/> when that holds this build's art;
    /// <paramref name="progress"/> is called between uploads (0..1) to keep a loading screen going. With
    /// <paramref name="titleFirst"/>, the title's first frame is drawn from a preview page (see AtlasLoader).
    /// </summary>
    public void Bake(SpriteBook sprites, string? cachePath, Action<float>? progress, bool titleFirst = false)
    {
        (white, disc) = RendererSprites.Register(sprites);
        book = sprites;
        bakedCount = sprites.Count;
        AtlasLoader.Load(atlas, sprites, rasterize, cachePath, progress, titleFirst);
        previewing = atlas.PreviewPage >= 0;
        UseAtlasForShapes();
    }

    /// <summary>The baked sprites on the GPU (the benchmarks replay frames from the same textures).</summary>
    public AtlasTextures Atlas => atlas;

    /// <summary>The colour vision mode's transform of the whole frame; identity (the standard mode) draws as always.</summary>
    public Matrix4x4 ColourFilter
    {
        get => colourPass.Matrix;
        set => colourPass.Matrix = value;
    }

    /// <summary>Saves the next frame drawn to a PNG file, <paramref name="shrink"/> times smaller on each side.</summary>
    public void CaptureNextFrame(string path, int shrink = 1)
    {
        capturePath = path;
        captureShrink = Math.Max(1, shrink);
    }

    /// <summary>False after a capture that could not be written (the log says why).</summary>
    public bool LastCaptureSaved { get; private set; } = true;

    public void Render(RenderFrame frame)
    {
        // Sprites registered after the first bake (a scene that loads later) get baked on first use.
        if (book is not null && book.Count != bakedCount)
        {
            Log.Info($"sprite book grew from {bakedCount} to {book.Count}; baking again");
            Bake(book);
        }

        if (previewing && frames > 0)
        {
            previewing = false;
            atlas.EnsurePreviewedResident();
        }

        if (atlas.DropPreviewWhenDone())
        {
            Log.Info("atlas: preview given up, its sprites are on their own pages");
            UseAtlasForShapes();
        }

        stats = default;
        Raylib.BeginDrawing();
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var view = new WorldView(frame.CameraCenter, frame.CameraViewHeight);
        int cut = BackdropCut(frame.Canvas.Items);
        StillBackdrop.Use use = StillBackdrop.Use.Draw;
        if (!box.IsEmpty)
        {
            windowScale = box.Scale;

            // Textures are drawn before the frame's own target is bound (the colour filter draws into one, and
            // ending a texture leaves no target bound but the window's).
            PreparePictures(frame, view);
            use = CheckBackdrop(frame, cut);
            if (use == StillBackdrop.Use.Bake)
            {
                BakeBackdrop(frame, view, cut);
            }
            else if (use == StillBackdrop.Use.Patch)
            {
                PatchBackdrop(frame, view, cut);
            }
        }

        bool filtered = colourPass.Active;
        if (filtered)
        {
            colourPass.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            filtered = colourPass.Active;
        }

        // A canvas filling the window is cleared in its own colour; drawing it as a quad would fill it twice. Drawn in
        // parts, it is cleared as most of the parts shade it, and the parts clear themselves otherwise.
        bool fills = box.X == 0f && box.Y == 0f && box.Width == Raylib.GetScreenWidth() && box.Height == Raylib.GetScreenHeight();
        // Over a kept backdrop, the parts copy it (shaded) instead of drawing the world.
        bool kept = use != StillBackdrop.Use.Draw;
        bool inParts = !box.IsEmpty && PlanParts(frame, kept ? cut + 1 : 0, kept);
        clearedMask = -1;
        Raylib.ClearBackground(!fills ? Color.Black : inParts && !kept ? ToColor(PartsClear(frame.ClearColor)) : ToColor(frame.ClearColor));
        if (!box.IsEmpty)
        {
            Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
            backdropCopies += kept ? 1 : 0;
            if (kept && !inParts)
            {
                CopyBackdrop();
            }
            else if (!fills && !inParts)
            {
                Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, ToColor(frame.ClearColor));
            }

            // Everything below is in canvas pixels; the camera scales them into the letterbox.
            var canvas = new Camera2D(new Vector2(box.X, box.Y), Vector2.Zero, 0f, box.Scale);
            Raylib.BeginMode2D(canvas);
            if (inParts)
            {
                DrawInParts(frame, view);
            }
            else if (use == StillBackdrop.Use.Draw)
            {
                DrawScene(frame, view, frame.Canvas.Count);
            }
            else
            {
                DrawList(frame.Canvas.Items[(cut + 1)..], view, false, cut + 1);
            }

            SetBlend(BlendMode.Alpha);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }

        if (filtered)
        {
            colourPass.End();
        }

        Tally();
        if (capturePath is not null)
        {
            LastCaptureSaved = SaveScreen(capturePath, captureShrink);
            capturePath = null;
        }

        Raylib.EndDrawing();
    }

    public float MeasureText(string text, float height, FontKind font)
    {
        if (string.IsNullOrEmpty(text) || height <= 0f)
        {
            return 0f;
        }

        return Width(texts.Get(text), height, font);
    }

    public void Dispose()
    {
        LogTotals();
        backdrop.Dispose();
        colourPass.Dispose();
        shadeShader.Dispose();
        copyShader.Dispose();
        foreach (KeptPicture p in pictures)
        {
            p.Dispose();
        }

        atlas.Dispose();
        fonts.Dispose();
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static bool SaveScreen(string path, int shrink)
    {
        // Draw what is still batched, then read the back buffer before it is presented.
        Rlgl.DrawRenderBatchActive();
        Image shot = Raylib.LoadImageFromScreen();
        try
        {
            if (shrink > 1)
            {
                Raylib.ImageResize(ref shot, Math.Max(1, shot.Width / shrink), Math.Max(1, shot.Height / shrink));
            }

            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (Raylib.ExportImage(shot, path))
            {
                if (shrink == 1)
                {
                    Log.Info($"screenshot saved: {path} ({shot.Width}x{shot.Height})");
                }

                return true;
            }

            Log.Error($"screenshot could not be saved: {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot could not be saved: {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    /// <summary>The title font holds Latin letters only: a text with other characters is set in the body font.</summary>
    private static FontKind Effective(TextEntry entry, FontKind kind) => kind == FontKind.Title && !entry.Ascii ? FontKind.Body : kind;

    private unsafe float Width(TextEntry entry, float height, FontKind kind)
    {
        kind = Effective(entry, kind);
        ref float baseWidth = ref entry.BaseWidth[(int)kind];
        Font font = fonts.Measuring(kind);
        if (float.IsNaN(baseWidth))
        {
            fixed (byte* utf8 = entry.Utf8)
            {
                baseWidth = Raylib.MeasureTextEx(font, (sbyte*)utf8, font.BaseSize, fonts.Spacing(kind, font.BaseSize)).X;
            }
        }

        // Spacing grows with the height, so the width scales in proportion.
        return baseWidth * height / font.BaseSize;
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode != blend)
        {
            ApplyBlend(mode);
        }
    }

    private void ApplyBlend(BlendMode mode)
    {
        if (intoPicture)
        {
            // Into a picture's texture: colour as usual, coverage adding up in alpha (additive light adds none),
            // so the texture is the picture premultiplied by its coverage.
            bool add = mode == BlendMode.Additive;
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, add ? GlOne : GlOneMinusSrcAlpha, add ? GlZero : GlOne, add ? GlOne : GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        }
        else if (mode == BlendMode.Additive)
        {
            Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        }
        else
        {
            Raylib.EndBlendMode();
        }

        blend = mode;
        if (shading)
        {
            // Additive light is only scaled by what lies over it.
            shadeShader.Set(shadeScale, mode == BlendMode.Additive ? Vector3.Zero : shadeOffset);
        }
    }
}
