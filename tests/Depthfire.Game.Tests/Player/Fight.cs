using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Player;

/// <summary>
/// The real game past the start view: the submarine, its gun, the two pads and their driver, and a pointer to work
/// them. The pads are set to show always, as on a touch screen (by default they hide until a finger touches).
/// </summary>
internal sealed class Fight
{
    /// <summary>Pad centres in pointer pixels (y down): 180 px in from the bottom corners, 170 px up.</summary>
    public static readonly Vector2 MoveCentre = new(180f, 720f - 170f);
    public static readonly Vector2 AttackCentre = new(1280f - 180f, 720f - 170f);

    public Fight(bool start = true)
    {
        // The engine hum is a loop the recording device can report.
        H.Scene.Services.Find<AudioPlayer>()!.LoadClip(SubmarrineAction.MoveClip, new short[441], 44100);
        H.Step();
        if (start)
        {
            H.Click(new Vector2(640f, 360f));
        }
    }

    public GameHarness H { get; } = new(settings: new GameSettings { TouchPads = TouchPadMode.Always });

    public SceneObject SubObject => H.Battle.playerVehicle!;

    public SubmarrineAction Sub => SubObject.GetComponent<SubmarrineAction>()!;

    public MachineGun Gun => SubObject.GetComponentInChildren<MachineGun>()!;

    public Weapon GunWeapon => Gun.GetComponent<Weapon>()!;

    public MovePad MovePad => H.Scene.FindPath("Canvas/MovePad/JoyPad")!.GetComponent<MovePad>()!;

    public AttackPad AttackPad => H.Scene.FindPath("Canvas/AttackPad/JoyPad")!.GetComponent<AttackPad>()!;

    public DesktopPadDriver Driver => H.Scene.Find("Canvas")!.GetComponent<DesktopPadDriver>()!;

    public int Shots => H.Audio.Count("BarrageFire");

    /// <summary>Presses at <paramref name="at"/> and moves by <paramref name="offset"/> (pointer pixels, y down), one frame each.</summary>
    public void Drag(Vector2 at, Vector2 offset, float delta = GameHarness.Frame)
    {
        H.Input.SetPointer(at, true);
        H.Step(1, delta);
        H.Input.SetPointer(at + offset, true);
        H.Step(1, delta);
    }

    public void Lift(float delta = GameHarness.Frame)
    {
        H.Input.SetPointer(H.Input.Pointer, false);
        H.Step(1, delta);
    }

    public List<SceneObject> Bullets()
    {
        var found = new List<SceneObject>();
        foreach (SceneObject o in H.Scene.Objects)
        {
            if (o.Name == "MachineGunBullet" && !o.IsDestroyed)
            {
                found.Add(o);
            }
        }

        return found;
    }
}
