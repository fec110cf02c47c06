/*
 * Moves the accessibility values between an AccessSettings and flat JSON keys, with Read and Write
 * as mirror halves: a key renamed in one must be renamed in the other. SystemReducedMotion passes
 * through neither.
 */
using System.Text.Json.Nodes;

namespace Depthfire.Game.Settings;

/// <summary>The accessibility keys of <c>settings.json</c>, read and written beside the others at the top level.</summary>
internal static class AccessSettingsJson
{
    /// <summary>
    /// Fills the object in place and hands the reader each current value as the fallback, so it
    /// should arrive holding the defaults.
    /// </summary>
    public static void Read(SettingsReader reader, AccessSettings into)
    {
        into.ColourVision = reader.Choice("colourVision", into.ColourVision);
        into.ColourVisionStrength = reader.Volume("colourVisionStrength", into.ColourVisionStrength);
        // The setter stores a choice even for false, so without this check a missing key would end
        // following the system.
        if (reader.Has("reduceFlashing"))
        {
            into.ReduceFlashing = reader.Flag("reduceFlashing", false); // a saved choice, even a bad one, wins over the system's wish
        }
        into.ShakeStrength = reader.Volume("shakeStrength", into.ShakeStrength);
        into.ReduceMotion = reader.Flag("reduceMotion", into.ReduceMotion);
        into.UiScale = reader.OneOf("uiScale", into.UiScale, AccessSettings.UiScales);
        into.GameSpeed = reader.OneOf("gameSpeed", into.GameSpeed, AccessSettings.GameSpeeds);
        into.AutoAim = reader.Flag("autoAim", into.AutoAim);
        into.ArmorAssist = reader.Flag("armorAssist", into.ArmorAssist);
        into.NoGameOver = reader.Flag("noGameOver", into.NoGameOver);
        into.OffscreenWarnings = reader.Flag("offscreenWarnings", into.OffscreenWarnings);
        into.FireToggle = reader.Flag("fireToggle", into.FireToggle);
        into.Rumble = reader.Volume("rumble", into.Rumble);
    }

    public static void Write(JsonObject obj, AccessSettings a)
    {
        obj["colourVision"] = SettingsReader.Name(a.ColourVision);
        obj["colourVisionStrength"] = a.ColourVisionStrength;
        // Tests the nullable choice, not ReduceFlashing, whose getter mixes in the system's wish:
        // with no choice and the system asking, it gives true, and saving that would become the
        // player's choice at the next Read.
        if (a.ReduceFlashingChoice is bool reduceFlashing)
        {
            obj["reduceFlashing"] = reduceFlashing; // unset, it follows the system's wish for reduced motion
        }
        obj["shakeStrength"] = a.ShakeStrength;
        obj["reduceMotion"] = a.ReduceMotion;
        obj["uiScale"] = a.UiScale;
        obj["gameSpeed"] = a.GameSpeed;
        obj["autoAim"] = a.AutoAim;
        obj["armorAssist"] = a.ArmorAssist;
        obj["noGameOver"] = a.NoGameOver;
        obj["offscreenWarnings"] = a.OffscreenWarnings;
        obj["fireToggle"] = a.FireToggle;
        obj["rumble"] = a.Rumble;
    }
}
