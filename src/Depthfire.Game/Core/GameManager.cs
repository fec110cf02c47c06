using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Data;

namespace Depthfire.Game.Core;

/// <summary>
/// Lives for the whole run, across scene loads: owns the saved data and the two catalogs, pauses and resumes,
/// and makes the game's own random draws.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? _instance => Registry.Find<GameManager>();

    public GameData gameData = new();
    public VehicleManager vehicleMgr = null!;
    public WeaponManager weaponMgr = null!;
    public IMGResources? iMGResources;
    public bool pauseGame;

    private IDevice? device;

    // The scene's generator when the run was given a seed; null keeps every draw fresh.
    private IRandomSource? seededDraws;

    protected override void OnCreate()
    {
        // A second manager stands down at the end of the frame; the steps below still run for it.
        _ = Registry.Register(this, WhenHeld.StandDown);

        vehicleMgr = new VehicleManager(gameData);
        weaponMgr = new WeaponManager(gameData);
        SceneObject.KeepAcrossLoads = true;
        device = Scene.Services.Find<IDevice>();
        seededDraws = Scene.Services.Find<GameOptions>()?.Seed != null ? Scene.Random : null;

        SceneObject icons = Scene.Instantiate("IMGResources", Vector3.Zero, 0f, SceneObject);
        iMGResources = icons.GetComponent<IMGResources>();

        // The record always comes back (absent keys read as defaults), so loading always follows.
        _ = PrefsExtend.GetValue<IA>(GameData.RecordName);
        InitGameData();
        gameData.LoadGameData();
    }

    protected override void OnFrame()
    {
        // The Home key quits on phones; desktop players close the window instead.
        if (device?.Platform == PlatformKind.Android && Scene.Input.KeyPressed(Key.Escape))
        {
            device.Quit();
        }
    }

    protected override void OnDestroyed() => Registry.Release(this);

    public void InitGameData()
    {
        gameData.equipedVehicle[0] = 10001;
        gameData.equipedWeapon[0] = 10001;
    }

    public void PauseGame()
    {
        Clock.TimeScale = 0f;
        pauseGame = true;
    }

    public void CancelPause()
    {
        Clock.TimeScale = 1f;
        pauseGame = false;
    }

    public void SaveGameData() => gameData.SaveGameData();

    /// <summary>A random integer from <paramref name="i"/> to <paramref name="j"/> − 1; <paramref name="i"/> when they are equal.</summary>
    public static int RandBit(int i, int j)
    {
        if (j <= i)
        {
            return i;
        }

        // A seeded run draws from the scene's generator, so the seed decides the battle.
        if (_instance?.seededDraws is IRandomSource seeded)
        {
            return seeded.Range(i, j);
        }

        // Otherwise each draw has its own generator, seeded from a fresh identifier: draws never repeat as a sequence.
        var random = new Random(Guid.NewGuid().GetHashCode());
        return random.Next(i, j);
    }

    /// <summary>Both bounds truncated toward zero, then the integer draw, as a float (always a whole number).</summary>
    public static float RandBit(float i, float j) => RandBit((int)i, (int)j);
}
