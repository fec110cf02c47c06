/*
 * Fills a scene's registries and the audio player with the game's content. Register is the single
 * entry point: it loads sounds, then adds sprites, contact layers, templates and layouts in turn.
 * Layouts are handed over as methods under their scene names, not built here.
 */
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Layouts;
using Depthfire.Game.Content.Sounds;
using Depthfire.Game.Content.Templates;
using Depthfire.Game.Core;

namespace Depthfire.Game.Content;

/// <summary>Everything the game brings to a scene: sprites, sounds, contact layers, templates and scene layouts.</summary>
public static class GameContent
{
    public static void Register(Scene scene, AudioPlayer audio)
    {
        LoadSounds(audio);
        Art.GameArt.RegisterAll(scene.Sprites);
        Art.EnemyProjectileArt.Register(scene.Sprites);
        Art.SmallCraftFxArt.Register(scene.Sprites);
        Art.PlayerWeaponArt.Register(scene.Sprites);
        Art.SkillShotArt.Register(scene.Sprites);
        Art.SkillBeamArt.Register(scene.Sprites);
        Art.HpBarArt.Register(scene.Sprites);
        Art.BossFxArt.Register(scene.Sprites);
        Art.Boss2FxArt.Register(scene.Sprites);
        Art.Boss3FxArt.Register(scene.Sprites);
        ContactLayers.Apply(scene.Physics);
        CoreTemplates.Register(scene.Templates);
        PlayerTemplates.Register(scene.Templates);
        EnemyTemplates.Register(scene.Templates);
        EffectTemplates.Register(scene.Templates);
        WeaponTemplates.Register(scene.Templates);
        UiTemplates.Register(scene.Templates);
        CardTemplates.Register(scene.Templates);
        scene.Layouts.Register(GameHost.TitleScene, TitleLayout.Build);
        scene.Layouts.Register(GameHost.BattleScene, BattleLayout.Build);
    }

    /// <summary>Synthesizes every clip (in parallel: they share nothing) and hands them to the audio device.</summary>
    private static void LoadSounds(AudioPlayer audio)
    {
        if (!audio.Backend.Available)
        {
            // Returning before any rendering also saves the cost of synthesis.
            return; // no device: the game plays silent
        }

        IReadOnlyList<string> names = SoundBank.ClipNames;
        var clips = new short[names.Count][];
        // Each pass writes only its own slot, so no lock is needed as long as Render touches no
        // shared mutable state. Parallel.For returns when all passes are done, so the next loop
        // finds every slot filled.
        Parallel.For(0, names.Count, i => clips[i] = SoundBank.Render(names[i]));
        for (int i = 0; i < names.Count; i++)
        {
            // Loading stays on the calling thread, one clip at a time in list order.
            audio.LoadClip(names[i], clips[i], SoundBank.SampleRate);
        }
    }
}
