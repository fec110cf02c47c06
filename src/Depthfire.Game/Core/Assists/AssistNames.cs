using System.Globalization;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Core.Assists;

/// <summary>The assists in force, named for logs and the headless run ("game speed 50%, auto-aim" or "none").</summary>
public static class AssistNames
{
    public static string Describe(AccessSettings a)
    {
        if (!a.AnyAssist)
        {
            return "none";
        }

        var names = new List<string>(4);
        if (a.GameSpeed < 100)
        {
            names.Add("game speed " + a.GameSpeed.ToString(CultureInfo.InvariantCulture) + "%");
        }

        if (a.AutoAim)
        {
            names.Add("auto-aim");
        }

        if (a.ArmorAssist)
        {
            names.Add("armor regeneration");
        }

        if (a.NoGameOver)
        {
            names.Add("no game over");
        }

        return string.Join(", ", names);
    }
}
