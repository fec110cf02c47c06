using Depthfire.Engine.Platform;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// Tells the player, once per run of failed writes, that a file could not be written (the saved record, or the
/// settings with <see cref="DesktopTextKeys.SettingsSaveFailed"/>): a toast in their language as soon as the
/// battle screens can show one. The reason is in the log; the data stays in memory and is tried again.
/// </summary>
public sealed class SaveFailureNotice(string textKey = DesktopTextKeys.SaveFailed)
{
    /// <summary>How long the notice stays up, in seconds; longer than the usual toast, as it matters more.</summary>
    public const float ShowTime = 4f;

    private bool noticed;
    private bool pending;

    /// <summary>Call after every flush of the store.</summary>
    public void Update(IKeyValueStore store) => Update(store.WriteFailure);

    /// <summary>Call after every save with its failure (null when it was written).</summary>
    public void Update(string? failure)
    {
        if (failure is null)
        {
            noticed = false;
            pending = false;
            return;
        }

        if (!noticed)
        {
            noticed = true;
            pending = true;
        }

        if (pending && BattleUI._instance is { toast: not null, launguageMgr: { } texts } ui)
        {
            ui.ShowToast(texts.DesktopTxt(textKey), ShowTime);
            pending = false;
        }
    }
}
