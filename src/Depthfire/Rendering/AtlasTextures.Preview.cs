using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

// The preview: a small page of its own for the few sprites the first frame shows, made while the pages that
// hold them with the rest of the art wait. Making a page costs the driver a clear of all of it (tens of
// megabytes for the large ones), so the window shows its first frame sooner. The preview is given up once
// each of its sprites is on its own page too, and then the atlas is the same as when made without it.
public sealed partial class AtlasTextures
{
    // Per sprite, its place on the preview page (page -1 for the sprites not on it).
    private AtlasSlot[] previewSlots = [];
    private int previewPage = -1;

    /// <summary>The index of the preview among the pages while it is on the GPU, else -1.</summary>
    public int PreviewPage => previewPage >= 0 && previewPage < pages.Count && IsResident(previewPage) ? previewPage : -1;

    private void BeginPreview(SpriteBook book, Func<int, bool> preview)
    {
        var handles = new List<int>();
        var sizes = new List<(int Width, int Height)>();
        for (int i = 0; i < book.Count; i++)
        {
            AtlasSlot slot = layout!.Slots[i];
            if (slot.Page >= 0 && preview(i))
            {
                handles.Add(i);
                sizes.Add((slot.Width, slot.Height));
            }
        }

        if (handles.Count == 0)
        {
            return;
        }

        AtlasLayout packed = AtlasPacker.Pack(sizes, AtlasPacker.DefaultPageSize);
        if (packed.PageCount != 1)
        {
            // More than a page of preview would save nothing: the pages are made as they are drawn.
            return;
        }

        previewPage = pages.Count;
        pages.Add(Make(packed.PageSizes[0]));
        tried.Add(true);
        previewSlots = new AtlasSlot[book.Count];
        Array.Fill(previewSlots, new AtlasSlot(-1, 0, 0, 0, 0));
        for (int k = 0; k < handles.Count; k++)
        {
            previewSlots[handles[k]] = packed.Slots[k] with { Page = previewPage };
        }
    }

    /// <summary>
    /// Gives the preview up once no sprite is drawn from it any more (each is on its own page now); true when it
    /// was, and the texture shapes are drawn from may have moved. Call it between frames: the frame being drawn
    /// may still hold quads from the preview.
    /// </summary>
    public bool DropPreviewWhenDone()
    {
        if (PreviewPage < 0)
        {
            return false;
        }

        for (int i = 0; i < regions.Length; i++)
        {
            if (regions[i].Page == previewPage)
            {
                return false;
            }
        }

        Texture2D page = pages[previewPage];
        PagePixels -= (long)page.Width * page.Height;
        Raylib.UnloadTexture(page);
        pages[previewPage] = default;
        previewSlots = [];
        return true;
    }

    /// <summary>Makes and loads every page that holds a sprite of the preview (see <see cref="EnsureResident"/>).</summary>
    public void EnsurePreviewedResident()
    {
        for (int i = 0; i < previewSlots.Length; i++)
        {
            if (previewSlots[i].Page >= 0 && layout is not null && layout.Slots[i].Page >= 0)
            {
                EnsureResident(layout.Slots[i].Page);
            }
        }
    }

    // Where an upload of the sprite goes now: its own page once that is made, else its place on the preview.
    private AtlasSlot SlotNow(int handle)
    {
        AtlasSlot slot = layout!.Slots[handle];
        if (slot.Page >= 0 && IsResident(slot.Page))
        {
            return slot;
        }

        return (uint)handle < (uint)previewSlots.Length && PreviewPage >= 0 ? previewSlots[handle] : new AtlasSlot(-1, 0, 0, 0, 0);
    }
}
