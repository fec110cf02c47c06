using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI;

/// <summary>
/// The keyed texts of the battle screens in English and Chinese. The language is chosen on creation (each
/// scene makes its own): the launch option when one was given, else the language setting, else the system's.
/// </summary>
public sealed class LaunguageManager : Component
{
    public static LaunguageManager? _instance;

    private readonly TextTable table = new();

    public LaunguageType launguage
    {
        get => table.launguage;
        set => table.launguage = value;
    }

    public Dictionary<string, string> txtEN => table.txtEN;

    public Dictionary<string, string> txtCH => table.txtCH;

    public Dictionary<string, string> txtUnitEN => table.txtUnitEN;

    public Dictionary<string, string> txtUnitCH => table.txtUnitCH;

    protected override void OnCreate()
    {
        // A second text table goes away with its whole object, not just itself.
        if (Core.Singleton.HeldByAnother(_instance, this))
        {
            Scene.Destroy(SceneObject);
            return;
        }

        _instance = this;
        // The command line wins for its run, then the saved setting, then the system.
        string? chosen = Scene.Services.Find<GameOptions>()?.Language
            ?? Scene.Services.Find<SettingsStore>()?.Current.LanguageCode
            ?? Scene.Services.Find<IDevice>()?.SystemLanguage;
        table.Init(chosen);
    }

    protected override void OnDestroyed() => Core.Singleton.Release(ref _instance, this);

    /// <summary>The text of <paramref name="txtName"/> in the current language ("" for an unknown key).</summary>
    public string SetTxt(string txtName) => table.SetTxt(txtName);

    /// <summary>Texts of the desktop program itself (title, control hints).</summary>
    public string DesktopTxt(string key) => table.DesktopTxt(key);
}
