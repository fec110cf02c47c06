using Depthfire.Game.Content.Sounds.Clips;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesized on demand as mono 16-bit PCM at <see cref="SampleRate"/>.
/// Rendering is deterministic: a name always gives the same samples.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly ClipRecipe[] Recipes =
    [
        new("BtnClick", UiSounds.BtnClick, false, Loudness.Interface),
        new("HeavylBtnClick", UiSounds.HeavylBtnClick, false, Loudness.Interface),
        new("GameStart", JingleSounds.GameStart, false, Loudness.Cue),
        new("LevelUp", JingleSounds.LevelUp, false, Loudness.Cue),
        new("RewardOut", JingleSounds.RewardOut, false, Loudness.Cue),
        new("TipOut", UiSounds.TipOut, false, Loudness.Interface),
        new("CDOver", JingleSounds.CDOver, false, Loudness.Cue),
        new("EquipOn", GearSounds.EquipOn, false, Loudness.Cue),
        new("ExplosionM", CombatSounds.ExplosionM, false, Loudness.Blast),
        new("BarrageFire", CombatSounds.BarrageFire, false, Loudness.Weapon),
        new("RocketLaunch", CombatSounds.RocketLaunch, false, Loudness.Weapon),
        new("BulletHit", CombatSounds.BulletHit, false, Loudness.Impact),
        new("Shield", GearSounds.Shield, false, Loudness.Cue),
        new("ShiningFire", CombatSounds.ShiningFire, false, Loudness.Weapon),
        new("MoveSBTK", LoopSounds.MoveSBTK, true, Loudness.Loop),
        new("SupplyFly", LoopSounds.SupplyFly, true, Loudness.Loop),
        new("LazerFire", LoopSounds.LazerFire, true, Loudness.Loop),
    ];

    private static readonly Dictionary<string, ClipRecipe> ByName = Recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Array.AsReadOnly(Array.ConvertAll(Recipes, r => r.Name));

    /// <summary>True for clips made to play on a looping source; false for one-shots and unknown names.</summary>
    public static bool IsLoop(string name) => ByName.TryGetValue(name, out var recipe) && recipe.Loop;

    /// <summary>Synthesizes the clip; a new array on every call.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static short[] Render(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!ByName.TryGetValue(name, out var recipe))
        {
            throw new KeyNotFoundException($"No sound clip named \"{name}\".");
        }

        float[] buffer = recipe.Build();
        Level.Normalize(buffer, recipe.RmsDb, Loudness.CeilingDb);
        return Level.ToPcm16(buffer);
    }
}
