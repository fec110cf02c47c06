using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI;

/// <summary>
/// The keyed texts of the battle screens in English and Chinese. The language is chosen on creation (each
/// scene makes its own): the launch option when one was given, else the language setting, else the system's.
/// A language picked in the settings applies at once, and for the rest of the run over the launch option.
/// </summary>
public sealed class LaunguageManager : Component
{
    public static LaunguageManager? _instance => Core.Registry.Find<LaunguageManager>();

    private readonly TextTable table = new();
    private SettingsStore? store;

    /// <summary>Raised when the language changes while the scene runs: every screen on show sets its texts again.</summary>
    public event Action? Changed;

    /// <summary>Counts the changes of language, for screens that rebuild their texts when it moves.</summary>
    public int Version { get; private set; }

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
        if (!Core.Registry.Register(this, Core.WhenHeld.RemoveObject))
        {
            return;
        }

        store = Scene.Services.Find<SettingsStore>();
        table.Init(Chosen());
        if (store != null)
        {
            store.Changed += OnSettingsChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (store != null)
        {
            store.Changed -= OnSettingsChanged;
        }

        Core.Registry.Release(this);
    }

    // The command line wins for its run until the player picks a language, then the saved setting, then the system.
    private string? Chosen() =>
        (store?.LanguagePicked == true ? null : Scene.Services.Find<GameOptions>()?.Language)
        ?? store?.Current.LanguageCode
        ?? Scene.Services.Find<IDevice>()?.SystemLanguage;

    private void OnSettingsChanged(GameSettings settings)
    {
        LaunguageType before = table.launguage;
        table.launguage = LanguageChoice.FromSystemLanguage(Chosen());
        if (table.launguage != before)
        {
            Version++;
            Changed?.Invoke();
        }
    }

    /// <summary>The text of <paramref name="txtName"/> in the current language ("" for an unknown key).</summary>
    public string SetTxt(string txtName) => table.SetTxt(txtName);

    /// <summary>Texts of the desktop program itself (title, control hints).</summary>
    public string DesktopTxt(string key) => table.DesktopTxt(key);
}
