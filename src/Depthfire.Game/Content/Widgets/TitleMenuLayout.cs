using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// Where the title's menu, call to action and picture sit in a screen of a given size (interface units, 1280 × 720
/// at 100 %, less at a larger interface size): Play large and first with Practice and Daily dive beside it, the
/// other five in a row under them, the call to action over the menu and the picture filling the rest. The
/// buttons are listed in the menu's order, which is also the order they are read in, left to right, top row first.
/// </summary>
internal static class TitleMenuLayout
{
    public static readonly string[] Buttons = ["PlayBtn", "PracticeBtn", "DailyBtn", "SettingsBtn", "ReplaysBtn", "BestBtn", "AboutBtn", "QuitBtn"];

    /// <summary>How many buttons the top row holds.</summary>
    public const int TopRow = 3;

    private const float Gap = 10f;

    public static void Place(SceneObject view, float width, float height)
    {
        float k = height / 720f; // shorter screens close the layout up
        float lowH = 50f * MathF.Max(k, 0.9f);
        float highH = 62f * MathF.Max(k, 0.9f);
        float playH = 78f * MathF.Max(k, 0.9f);
        float bottom = 14f;
        float lowW = MathF.Min(184f, (width - 30f - (Gap * 4)) / 5f);
        float highW = MathF.Min(230f, lowW * 1.25f);
        float playW = MathF.Min(300f, highW * 1.3f);
        float menuH = lowH + Gap + playH;

        if (view.Find("Menu")?.GetComponent<UIRect>() is UIRect menu)
        {
            menu.AnchoredPosition = new Vector2(0, bottom);
            menu.SizeDelta = new Vector2(width - 20f, menuH);
            float lowY = -(menuH / 2f) + (lowH / 2f);
            float highY = (menuH / 2f) - (playH / 2f);
            float topWidth = playW + (2 * highW) + (2 * Gap);
            Put(menu, Buttons[0], new Vector2((-topWidth / 2f) + (playW / 2f), highY), new Vector2(playW, playH));
            for (int i = 1; i < TopRow; i++)
            {
                float x = (-topWidth / 2f) + playW + Gap + ((highW + Gap) * (i - 1)) + (highW / 2f);
                Put(menu, Buttons[i], new Vector2(x, highY), new Vector2(highW, highH));
            }

            int low = Buttons.Length - TopRow;
            float lowWidth = (lowW * low) + (Gap * (low - 1));
            for (int i = 0; i < low; i++)
            {
                Put(menu, Buttons[TopRow + i], new Vector2((-lowWidth / 2f) + ((lowW + Gap) * i) + (lowW / 2f), lowY), new Vector2(lowW, lowH));
            }
        }

        float callH = 52f * MathF.Max(k, 0.8f);
        float callY = bottom + menuH + 6f;
        foreach (string name in (string[])["StartPicEN", "StartPicCH"])
        {
            if (view.Find(name)?.GetComponent<UIRect>() is UIRect call)
            {
                call.AnchoredPosition = new Vector2(0, callY);
                call.SizeDelta = new Vector2(MathF.Min(800f, width - 40f), callH);
                if (call.GetComponent<UILabel>() is UILabel label)
                {
                    label.FontHeight = callH * 0.8f;
                }
            }
        }

        // The picture fills what is left above, keeping its shape.
        float top = callY + callH + 4f;
        float room = height - top - 8f;
        foreach (string name in (string[])["TitlePicEN", "TitlePicCH"])
        {
            if (view.Find(name)?.GetComponent<UIRect>() is UIRect pic)
            {
                float scale = MathF.Min(1f, room / 460f);
                pic.Scale = new Vector2(scale, scale);
                pic.AnchoredPosition = new Vector2(0, top + (room / 2f) - (height / 2f));
            }
        }
    }

    private static void Put(UIRect menu, string name, Vector2 at, Vector2 size)
    {
        if (menu.SceneObject.Find(name)?.GetComponent<UIRect>() is UIRect r)
        {
            r.AnchoredPosition = at;
            r.SizeDelta = size;
            if (r.SceneObject.Find("Txt")?.GetComponent<UILabel>() is UILabel caption)
            {
                caption.FontHeight = size.Y * 0.45f;
                caption.MinFontHeight = caption.FontHeight * 0.6f;
            }
        }
    }
}
