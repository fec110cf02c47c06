using Depthfire.Game.Settings;

namespace Depthfire.Game.UI.Settings;

/// <summary>One line of the settings screen: its name, how its value reads, and how left/right (or a click) change it.</summary>
/// <param name="NameKey">The desktop text key of its name.</param>
/// <param name="Value">Its value as shown; null for an entry without one (Controls, Back).</param>
/// <param name="Step">Applies −1 or +1 to a copy of the settings; null for entries that open or close something.</param>
/// <param name="Describe">The log line's words for the new value.</param>
public sealed record SettingRow(
    string NameKey,
    Func<GameSettings, Func<string, string>, string>? Value,
    Action<GameSettings, int>? Step,
    Func<GameSettings, string>? Describe);
