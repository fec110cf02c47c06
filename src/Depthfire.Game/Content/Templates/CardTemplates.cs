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
    public static void Register(TemplateRegistry templates) => templates.Register("UI/Card", Card);

    private static SceneObject Card(Scene s)
    {
        UIRect r = UIRect.Create(s, "Card");
        r.SizeDelta = new Vector2(CardArt.CardWidth, CardArt.CardHeight);
        SceneObject card = r.SceneObject;

        Frame(s, card, "SelectIcon", 18f, UiStyle.Accent.WithAlpha(0.35f), UiStyle.Accent, 5f);
        Frame(s, card, "HoverIcon", 10f, UiStyle.PanelEdge.WithAlpha(0.18f), UiStyle.PanelEdge, 3f).SetActive(false);

        var bg = Picture(s, Fill(s, card, "IconBg"), CardArt.Background(Data.SupplyQuality.COMMON), preserveAspect: false);
        var button = card.AddComponent<UIButton>();
        button.TargetGraphic = bg;
        button.NormalTint = new Rgba(228, 234, 240);
        button.HoverTint = Rgba.White;
        button.PressedTint = new Rgba(255, 240, 200);

        // Places measured from the card's top-left corner, y down, as the backgrounds are drawn.
        Picture(s, FromTop(s, card, "Icon", CardArt.IconCenterX, CardArt.IconCenterY, CardArt.IconSize, CardArt.IconSize), CardArt.Icon(10001));
        Picture(s, FromTop(s, card, "TypeIcon", 40, 38, 36, 36), ""); // the kind badge, on the corner of the icon plate

        UILabel title = Label(Band(s, card, "Title", CardArt.NameLeft, CardArt.NameTop, CardArt.NameWidth, CardArt.NameHeight), "", 26f, UiStyle.Text, TextAlign.Center, FontKind.Title);
        title.Wrap = true;
        title.MinFontHeight = 14f;
        title.LineSpacing = 1.05f;

        UILabel content = Label(Band(s, card, "Content", CardArt.TextLeft, CardArt.TextTop, CardArt.TextWidth, CardArt.TextHeight), "", 21f, UiStyle.Text);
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
