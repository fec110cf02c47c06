using Depthfire.Engine.Platform;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// Tells the player, once per run of failed writes, that the saved record could not be written: a toast in
/// their language as soon as the battle screens can show one. The reason is in the log; the score stays in
/// memory and the store tries again at the next save.
/// </summary>
public sealed class SaveFailureNotice
{
    /// <summary>How long the notice stays up, in seconds; longer than the usual toast, as it matters more.</summary>
    public const float ShowTime = 4f;

    private bool noticed;
    private bool pending;

    /// <summary>Call after every flush of the store.</summary>
    public void Update(IKeyValueStore store)
    {
        if (store.WriteFailure is null)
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
            ui.ShowToast(texts.DesktopTxt(DesktopTextKeys.SaveFailed), ShowTime);
            pending = false;
        }
    }
}
