using System.Globalization;

namespace Depthfire.Game.Core;

/// <summary>The template paths of craft and weapons by name and ID, each made once: a spawn builds no string.</summary>
internal sealed class SpawnPaths
{
    private readonly Dictionary<string, string> craft = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> weapons = [];

    public string Craft(string name)
    {
        if (!craft.TryGetValue(name, out string? path))
        {
            path = "EnemyTroops/" + name;
            craft[name] = path;
        }

        return path;
    }

    public string Weapon(int id)
    {
        if (!weapons.TryGetValue(id, out string? path))
        {
            path = "Weapons/" + id.ToString(CultureInfo.InvariantCulture);
            weapons[id] = path;
        }

        return path;
    }
}
