using Depthfire.Engine.Graphics;
using Depthfire.Game.Data;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// One picture per supply card, saying what the card does: hearts and shields for the hull, shells and sights
/// for the main guns, the skill weapons themselves. The small, medium and large cards of a kind share a picture
/// drawn at three sizes with one, two or three chevrons.
/// </summary>
internal static partial class CardIconArt
{
    public static void Draw(VectorCanvas c, int id)
    {
        switch (id)
        {
            case >= 10001 and <= 10003: HpRecover(c, id - 10000); break;
            case >= 10004 and <= 10006: ArmorRecover(c, id - 10003); break;
            case >= 10007 and <= 10009: MaxHp(c, id - 10006); break;
            case >= 10010 and <= 10012: MaxArmor(c, id - 10009); break;
            case 10014: ArmorResilience(c); break;
            case >= 10015 and <= 10017: Defence(c, id - 10014); break;
            case >= 10018 and <= 10020: Speed(c, id - 10017); break;
            case >= 20001 and <= 20003: Power(c, id - 20000); break;
            case 20004: AttackSpeed(c); break;
            case 20005: AttackRange(c); break;
            case 20006: CritRate(c); break;
            case > SkillIds.FirstNewCard and <= SkillIds.FirstNewCard + SkillIds.Count: Skill(c, SkillIds.OfNewCard(id)); break;
            case >= 40001 and <= 40006: SkillUpgrade(c, id - 40000); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no icon is drawn for this card");
        }
    }
}
