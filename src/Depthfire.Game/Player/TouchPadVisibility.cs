using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Player;

/// <summary>
/// Shows or hides the on-screen joysticks by the setting: always, never, or (automatic) once a finger has
/// touched the screen. A hidden pad is still there for the keys, the mouse and the gamepad to drive, but it is
/// not drawn and the pointer passes through it, so the mouse fires in the corners it covered. The first touch
/// shows the pads before that touch reaches them, so it lands on the pad.
/// </summary>
public sealed class TouchPadVisibility : Component
{
    private readonly List<UIWidget> widgets = [];
    private Controls? controls;
    private SettingsStore? store;

    public SceneObject[] pads = [];

    public bool Shown => (store?.Current.TouchPads ?? TouchPadMode.Automatic) switch
    {
        TouchPadMode.Always => true,
        TouchPadMode.Never => false,
        _ => controls?.TouchSeen == true,
    };

    protected override void OnCreate()
    {
        controls = Scene.Services.Find<Controls>();
        store = Scene.Services.Find<SettingsStore>();
        if (controls != null)
        {
            controls.DeviceChanged += OnDeviceChanged;
        }

        if (store != null)
        {
            store.Changed += OnSettingsChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (controls != null)
        {
            controls.DeviceChanged -= OnDeviceChanged;
        }

        if (store != null)
        {
            store.Changed -= OnSettingsChanged;
        }
    }

    protected override void BeforeFirstFrame() => Apply();

    public void Apply()
    {
        bool shown = Shown;
        for (int p = 0; p < pads.Length; p++)
        {
            SceneObject pad = pads[p];
            UIRect? rect = pad.GetComponent<UIRect>();
            if (rect != null)
            {
                rect.Alpha = shown ? 1f : 0f;
            }

            widgets.Clear();
            pad.GetComponentsInChildren(widgets, includeInactive: true);
            for (int i = 0; i < widgets.Count; i++)
            {
                widgets[i].PointerTransparent = !shown;
            }
        }
    }

    private void OnDeviceChanged(InputDevice device) => Apply();

    private void OnSettingsChanged(GameSettings settings) => Apply();
}
