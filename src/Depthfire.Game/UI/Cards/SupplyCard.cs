using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Player;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Cards;

/// <summary>
/// One card on the panel: its background by quality, its picture, name and description, and the selection
/// highlight. A skill the submarine already owns is shown (and taken) as that skill's upgrade card.
/// </summary>
public sealed class SupplyCard : Component
{
    public SupplyManager? supplyMgr;
    public BattleUI? battleUI;
    public SoundManager? soundMgr;
    public SupplyData? supply;
    public int cardIndex;
    public SceneObject? selectIcon;
    public UIImage? icon;
    public UIImage? bg;
    public UILabel? title;
    public UILabel? content;

    private SceneObject? hoverIcon;
    private UIImage? typeIcon;
    private UIButton? button;
    private Action? click;

    /// <summary>A card built again for the next offer: nothing of the last one's (its widgets are back as built).</summary>
    protected override void OnReused()
    {
        supplyMgr = null;
        battleUI = null;
        soundMgr = null;
        supply = null;
        cardIndex = 0;
        selectIcon = hoverIcon = null;
        icon = bg = typeIcon = null;
        title = content = null;
        button = null;
        Ready = false;
    }

    /// <summary>True once the card has taken its record and drawn it (its first frame has begun).</summary>
    public bool Ready { get; private set; }

    /// <summary>The selection highlight is on.</summary>
    public bool Selected => selectIcon?.ActiveSelf == true;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        supplyMgr = SupplyManager._instance;
        battleUI = BattleUI._instance;
        button = GetComponent<UIButton>();
        button?.onClick.Add(click ??= OnCardClick);
        selectIcon = SceneObject.Find("SelectIcon");
        icon = SceneObject.Find("Icon")?.GetComponent<UIImage>();
        bg = SceneObject.Find("IconBg")?.GetComponent<UIImage>();
        title = SceneObject.Find("Title")?.GetComponent<UILabel>();
        content = SceneObject.Find("Content")?.GetComponent<UILabel>();
        hoverIcon = SceneObject.Find("HoverIcon");
        typeIcon = SceneObject.Find("TypeIcon")?.GetComponent<UIImage>();
        Scaling.CardPanelFits.CardTexts(title, content, Scaling.InterfaceScale.PercentOf(Scene));

        if (supply != null && supply.type == SupplyType.SKILL && supplyMgr != null && OwnsSkill(supply.supplyID))
        {
            SupplyData? upgrade = supplyMgr.GetLvUpSupplyDataByID(supply.supplyID + 10000);
            if (upgrade != null)
            {
                supply = upgrade;
            }
        }

        SetCardInfo();
        selectIcon?.SetActive(false);
        Ready = true;
    }

    // The pointer over the card lights a thinner frame; the selection's own frame wins.
    protected override void OnFrame() => hoverIcon?.SetActive(button != null && button.IsHovered && !Selected);

    public void SetCardInfo()
    {
        if (supply == null)
        {
            return;
        }

        int[] sprites = GameManager._instance?.iMGResources?.supplyIcons ?? [];
        if (bg != null && (int)supply.quality < sprites.Length)
        {
            bg.Sprite = sprites[(int)supply.quality];
        }

        // Each card has a picture of its own; the catalog's icon index names its kind, shown as a corner badge.
        if (icon != null)
        {
            int own = Scene.Sprites.Find(CardArt.Icon(supply.supplyID));
            icon.Sprite = own >= 0 ? own : supply.iconIndex < sprites.Length ? sprites[supply.iconIndex] : -1;
        }

        if (typeIcon != null && supply.iconIndex < sprites.Length)
        {
            typeIcon.Sprite = sprites[supply.iconIndex];
        }

        if (title != null)
        {
            title.Text = supply.name;
        }

        if (content != null)
        {
            content.Text = supply.descript;
        }
    }

    public void OnCardClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        if (supplyMgr != null)
        {
            supplyMgr.selectedSupply = supply;
        }

        if (battleUI == null)
        {
            return;
        }

        battleUI.selectedCardIndex = cardIndex;
        List<SupplyCard> cards = battleUI.supplyCards;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].selectIcon?.SetActive(cards[i].cardIndex == cardIndex);
        }
    }

    private static bool OwnsSkill(int supplyID)
    {
        SceneObject? vehicle = BattleManager._instance?.playerVehicle;
        SubmarrineAction? action = vehicle == null || vehicle.IsDestroyed ? null : vehicle.GetComponent<SubmarrineAction>();
        return action != null && action.activeSkills.Contains(supplyID);
    }
}
