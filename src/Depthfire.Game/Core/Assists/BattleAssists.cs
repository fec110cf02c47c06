using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Core.Assists;

/// <summary>
/// The assists of the accessibility page inside a battle: marks the battle as assisted once any assist is in force
/// while it is fought (such a battle never raises the saved highest score), tops up the submarine's armor with the
/// armor assist, and keeps it afloat with no game over. Everything else of the battle runs by its usual rules.
/// </summary>
public sealed class BattleAssists : Component
{
    /// <summary>Armor the assist adds each tick, every <see cref="ArmorTick"/> seconds (the hull's own is 1).</summary>
    public const float ArmorPerTick = 15f;

    public const float ArmorTick = 0.5f;

    private SettingsStore? store;
    private BattleManager? battle;
    private float armorTimer;

    /// <summary>An assist was in force at some time of the battle now fought (or just ended).</summary>
    public bool Assisted { get; private set; }

    /// <summary>Called as the score is saved, so a switch turned on this very frame still counts.</summary>
    public bool CheckAssisted()
    {
        Note();
        return Assisted;
    }

    protected override void OnCreate()
    {
        store = Scene.Services.Find<SettingsStore>();
        battle = GetComponent<BattleManager>();
    }

    protected override void OnFrame()
    {
        if (battle == null || store == null)
        {
            return;
        }

        if (battle.battleState == BattleState.READY)
        {
            Assisted = false;
        }

        Note();
        AccessSettings a = store.Current.Access;
        Unit? player = battle.playerVehicle is { IsDestroyed: false } v ? v.GetComponent<Unit>() : null;
        if (player == null)
        {
            return;
        }

        player.cannotSink = a.NoGameOver && battle.battleState == BattleState.START;
        if (a.ArmorAssist && battle.battleState == BattleState.START && !player.UITime && player.armor < player.maxArmor)
        {
            armorTimer += DeltaTime;
            if (armorTimer >= ArmorTick)
            {
                armorTimer -= ArmorTick;
                player.SetArmor(ArmorPerTick);
            }
        }
        else
        {
            armorTimer = 0f;
        }
    }

    private void Note()
    {
        if (battle?.battleState == BattleState.START && store?.Current.Access.AnyAssist == true)
        {
            Assisted = true;
        }
    }
}
