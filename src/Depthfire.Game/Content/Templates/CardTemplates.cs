using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI.Cards;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The supply card "UI/Card": a tall card whose background tells its quality, its picture on the lit plate,
/// the name on the band below it and the description under that, both wrapped and shrunk to stay inside.
/// The selection frame and the lighter hover frame sit behind the card, so only their glow shows around it.
/// </summary>
internal static class CardTemplates
{
    // Card pixels between a text and the edges of its plate.
    private const float TitleMargin = 18f, TextMargin = 6f;

    public static void Register(TemplateRegistry templates) => templates.RegisterReusable("UI/Card", Card);

    private static SceneObject Card(Scene s)
    {
        UIRect r = UIRect.Create(s, "Card");
        r.SizeDelta = new Vector2(CardArt.CardWidth, CardArt.CardHeight);
        SceneObject card = r.SceneObject;

        // Frame, picture and texts are drawn once into a texture and copied while they stay the same.
        card.AddComponent<UIKeptPicture>();

        Frame(s, card, "SelectIcon", 18f, UiStyle.Accent.WithAlpha(0.35f), UiStyle.Accent, 5f);
        // The pointer's frame is thin, pale and without a glow: never taken for the selection's thick gold one.
        Frame(s, card, "HoverIcon", 6f, Rgba.Transparent, UiStyle.SubText.WithAlpha(0.85f), 2f).SetActive(false);

        var bg = Picture(s, Fill(s, card, "IconBg"), CardArt.Background(Data.SupplyQuality.COMMON), preserveAspect: false);
        var button = card.AddComponent<UIButton>();
        button.TargetGraphic = bg;
        button.NormalTint = new Rgba(228, 234, 240);
        button.HoverTint = Rgba.White;
        button.PressedTint = new Rgba(255, 240, 200);

        // Places measured from the card's top-left corner, y down, as the backgrounds are drawn.
        Picture(s, FromTop(s, card, "Icon", CardArt.IconCenterX, CardArt.IconCenterY, CardArt.IconSize, CardArt.IconSize), CardArt.Icon(10001));
        Picture(s, FromTop(s, card, "TypeIcon", 40, 38, 36, 36), ""); // the kind badge, on the corner of the icon plate

        // Texts keep clear of their plates' edges (the name plate ends in arrow heads); a long name shrinks to one line.
        UILabel title = Label(Band(s, card, "Title", CardArt.NameLeft + TitleMargin, CardArt.NameTop, CardArt.NameWidth - (2 * TitleMargin), CardArt.NameHeight), "", 26f, UiStyle.Text, TextAlign.Center, FontKind.Title);
        title.BestFit = true;
        title.MinFontHeight = 14f;

        UILabel content = Label(Band(s, card, "Content", CardArt.TextLeft + TextMargin, CardArt.TextTop + TextMargin, CardArt.TextWidth - (2 * TextMargin), CardArt.TextHeight - (2 * TextMargin)), "", 21f, UiStyle.Text);
        content.Wrap = true;
        content.MinFontHeight = 12f;
        content.LineSpacing = 1.18f;
        content.VerticalAlign = UIVerticalAlign.Top;

        card.AddComponent<SupplyCard>();
        return card;
    }

    /// <summary>A rectangle of the given size centred at (x, y) from the card's top-left corner, y down.</summary>
    private static SceneObject FromTop(Scene s, SceneObject card, string name, float x, float y, float w, float h)
        => Rect(s, card, name, TopLeft, new Vector2(x, -y), new Vector2(w, h), Center);

    /// <summary>A rectangle with its top-left corner at (x, y) from the card's top-left corner, y down.</summary>
    private static SceneObject Band(Scene s, SceneObject card, string name, float x, float y, float w, float h)
        => Rect(s, card, name, TopLeft, new Vector2(x, -y), new Vector2(w, h), TopLeft);

    private static SceneObject Frame(Scene s, SceneObject card, string name, float grow, Rgba fill, Rgba edge, float width)
    {
        SceneObject o = Fill(s, card, name);
        o.GetComponent<UIRect>()!.SizeDelta = new Vector2(grow, grow);
        Box(o, fill, 22f, edge, width);
        return o;
    }
}
