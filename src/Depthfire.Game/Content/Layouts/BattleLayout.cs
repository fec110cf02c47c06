/*
 * Assembles the battle scene's object tree in one pass, from managers through sea and camera to
 * the canvas. Parts are joined by handing references on: the background manager stays in a local
 * until its scrolling layers exist, and the canvas goes to the screen builder as parent. The
 * scene's services decide whether an autopilot plays and which sea layers show.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Services;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The battle scene "AreaDefence". Managers come first, so that everything created after them finds their
/// instances on creation; the battle screens come last and reset the battle when they start.
/// </summary>
internal static class BattleLayout
{
    public static void Build(Scene s)
    {
        SceneObject managers = s.Create("BattleManagers");
        managers.AddComponent<LaunguageManager>();
        managers.AddComponent<SupplyManager>();
        managers.AddComponent<BuffManager>();
        managers.AddComponent<SoundManager>().audioClipArray = [.. Sounds.SoundBank.ClipNames];
        var bg = managers.AddComponent<BackGroundManager>();
        managers.AddComponent<AttackManager>();
        managers.AddComponent<BattleManager>();
        managers.AddComponent<Core.Assists.BattleAssists>();
        managers.AddComponent<DesktopShortcuts>();
        managers.AddComponent<StatsAgent>();
        managers.AddComponent<RewardAdAgent>();
        // Without registered GameOptions the left side is null, and null == true is false, so no
        // autopilot is added.
        if (s.Services.Find<GameOptions>()?.Autopilot == true)
        {
            managers.AddComponent<Autopilot.AutopilotPlayer>();
        }

        SeaBackdrop.Build(s);
        // The array holds an entry even for layers the effect quality leaves inactive, so its
        // length and order are the same at every quality.
        bg.picInfoes = SeaLayers.Build(s);

        SceneObject cam = s.Create("Main Camera");
        // The sea pieces lie at z = 0 and stack by Order, so the camera stands 10 units off their
        // plane.
        cam.Node.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().Background = Rgba.Hex("#041426");
        cam.AddComponent<CameraMove>();
        cam.AddComponent<Effects.ScreenShake>();
        cam.AddComponent<UI.Hud.OffscreenWarnings>();
        cam.AddComponent<Effects.DangerMarks>();
        s.Create("Music").AddComponent<MusicPlayer>();

        SceneObject canvas = s.Create("Canvas");
        canvas.AddComponent<UICanvas>();
        canvas.AddComponent<BattleUI>();
        BattleScreens.Build(s, canvas);
    }
}
