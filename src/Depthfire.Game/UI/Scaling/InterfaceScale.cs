using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The text and interface size in force on one scene's screens. Nothing of it exists while the size is 100 % and
/// has never been otherwise, so a default run holds the same objects in the same places as before it. At a
/// larger size each known screen is put back to its built layout and laid out again for the size (see
/// <see cref="ScreenFits"/>); a change on the accessibility page applies at once to every screen of the scene,
/// open or not, and a screen built later (the report, the accessibility page) applies it when it is made.
/// </summary>
public sealed class InterfaceScale
{
    private readonly Dictionary<SceneObject, (LayoutSnapshot Built, int Percent)> screens = [];

    /// <summary>The size of the scene's settings, in percent (100 without settings).</summary>
    public static int PercentOf(Scene scene) => scene.Services.Find<SettingsStore>()?.Current.Access.UiScale ?? 100;

    /// <summary>Lays every screen of <paramref name="scene"/> out for the size in its settings.</summary>
    public static void Apply(Scene scene)
    {
        int percent = PercentOf(scene);
        InterfaceScale? state = scene.Services.Find<InterfaceScale>();
        if (state == null)
        {
            if (percent == 100)
            {
                return;
            }

            state = new InterfaceScale();
            scene.Services.Set(state);
        }

        foreach ((string path, Action<SceneObject, float> fit) in ScreenFits.All)
        {
            if (scene.FindPath(path) is SceneObject root)
            {
                state.Lay(root, percent, fit);
            }
        }
    }

    /// <summary>Puts a screen back as built and forgets it, before its builder changes it (it is laid out again by the next <see cref="Apply"/>).</summary>
    public static void Forget(Scene scene, SceneObject root)
    {
        InterfaceScale? state = scene.Services.Find<InterfaceScale>();
        if (state != null && state.screens.Remove(root, out (LayoutSnapshot Built, int Percent) kept))
        {
            kept.Built.Restore();
        }
    }

    private void Lay(SceneObject root, int percent, Action<SceneObject, float> fit)
    {
        if (screens.TryGetValue(root, out (LayoutSnapshot Built, int Percent) kept))
        {
            if (kept.Percent == percent)
            {
                return;
            }

            kept.Built.Restore();
        }
        else if (percent == 100)
        {
            return;
        }
        else
        {
            kept = (LayoutSnapshot.Take(root), 100);
        }

        screens[root] = (kept.Built, percent);
        fit(root, percent / 100f);
    }
}
