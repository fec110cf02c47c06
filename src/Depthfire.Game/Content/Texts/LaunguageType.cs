namespace Depthfire.Game.Content.Texts;

/// <summary>The two languages every text exists in. The values are fixed: English 0, Chinese 1.</summary>
public enum LaunguageType
{
    English = 0,
    Chinese = 1,
}
