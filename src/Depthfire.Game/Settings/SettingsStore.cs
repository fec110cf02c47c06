using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Settings;

/// <summary>
/// The settings of this run. <see cref="Current"/> is what the game uses: the saved settings with the
/// command line's overrides on top. A change the player makes goes to both, so an override given for one run
/// is never written to the file unless the player picks that setting in the menu. Saved at most once a frame;
/// a save that fails keeps the change in memory, is named in <see cref="WriteFailure"/> and is tried again at
/// the next change.
/// </summary>
public sealed class SettingsStore
{
    private readonly KeptFile? file;
    private readonly SettingsDocument document;

    // A failed write is not retried every frame: it waits for the next change.
    private bool waitForChange;

    private SettingsStore(KeptFile? file, GameSettings saved, SettingsDocument document)
    {
        this.file = file;
        this.document = document;
        Saved = saved;
        Current = saved.Clone(shareBindings: true);
    }

    /// <summary>What the file holds (or will hold after the next save).</summary>
    public GameSettings Saved { get; }

    /// <summary>What the game uses this run.</summary>
    public GameSettings Current { get; }

    public bool IsDirty { get; private set; }

    /// <summary>True once the player has picked a language this run: from then on it wins over the command line's.</summary>
    public bool LanguagePicked { get; private set; }

    /// <summary>Why the last save failed; null once one succeeds (or when nothing is written).</summary>
    public string? WriteFailure => file?.WriteFailure;

    /// <summary>Raised after every change the player makes, with the changed settings.</summary>
    public event Action<GameSettings>? Changed;

    /// <summary>Settings in memory only (tests, headless runs): nothing is written.</summary>
    public static SettingsStore InMemory(GameSettings? start = null) => new(null, start ?? new GameSettings(), SettingsDocument.Empty);

    /// <summary>The settings file in <paramref name="folder"/>; missing or bad values are the defaults.</summary>
    public static SettingsStore Open(string folder)
    {
        KeptFile file = SettingsFile.Open(Path.Combine(folder, SettingsFile.FileName));
        GameSettings saved = SettingsFile.Load(file, out SettingsDocument document);
        return new SettingsStore(file, saved, document);
    }

    /// <summary>The command line's word for this run only: in force, not saved. Null leaves a setting as saved.</summary>
    public void OverrideForThisRun(bool? fullscreen)
    {
        if (fullscreen is bool f)
        {
            Current.Fullscreen = f;
        }
    }

    /// <summary>A change by the player: applied to this run and saved.</summary>
    public void Change(Action<GameSettings> edit, string what)
    {
        LanguageSetting language = Current.Language;
        edit(Saved);
        edit(Current);
        LanguagePicked |= Current.Language != language;
        IsDirty = true;
        waitForChange = false;
        Log.Info($"settings: {what}");
        Changed?.Invoke(Current);
    }

    /// <summary>The window's size and position as it closes: saved with the next save, without a change event.</summary>
    public void KeepWindow(WindowPlacement placement)
    {
        if (placement != Saved.Window)
        {
            Saved.Window = placement;
            Current.Window = placement;
            IsDirty = true;
        }
    }

    /// <summary>The binding set is shared by both; after editing it, mark it for saving.</summary>
    public void BindingsChanged(string what) => Change(_ => { }, what);

    /// <summary>
    /// Writes the file when something changed; a failure is logged and retried at the next change, or at once
    /// with <paramref name="retry"/> (the save on exit, the last chance).
    /// </summary>
    public void Save(bool retry = false)
    {
        if (!IsDirty || (waitForChange && !retry))
        {
            return;
        }

        if (file is not null && !SettingsFile.Save(file, Saved, document))
        {
            waitForChange = true;
            return;
        }

        IsDirty = false;
    }
}
