using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Services;

namespace Depthfire.Game.Core;

// The end of a combatant: a death that counts (the wave's end, the game over, the score) or a plain removal.
public partial class Unit
{
    public void Dead()
    {
        isDead = true;

        // A craft that dies after the player's (the suicide sub's own blast, a shot still in flight) is only removed.
        bool afterTheEnd = battleMgr?.BattleEnded == true;
        if (IsEnemy && battleMgr != null)
        {
            battleMgr.enemies.Remove(Node);
            if (!afterTheEnd)
            {
                battleMgr.EnemiesKilled++;
                battleMgr.areaDefence?.CheckWaveEnd();
            }
        }
        else if (IsPlayer)
        {
            StatsAgent.Inst?.OnPlayerDie();
            if (battleMgr != null)
            {
                battleMgr.playerVehicle = null;
                battleMgr.GameOver();
            }
        }

        ShowDieEffect();
        if (!afterTheEnd)
        {
            battleMgr?.SetBattleScore(score);
        }

        Scene.Destroy(SceneObject);
    }

    public void RemoveUnit()
    {
        isDead = true;
        if (IsEnemy)
        {
            battleMgr?.enemies.Remove(Node);
        }

        ShowDieEffect();
        Scene.Destroy(SceneObject);
    }

    public void ShowDieEffect()
    {
        SoundManager._instance?.PlayAudio("ExplosionM");
        string path = type == VehicleType.SUBMARINE ? "Effects/ExpInWater" : "Effects/ExpInAir";
        ExplosionDestroySelf.Spawn(Scene, path, Node.WorldPosition, dieExpScale, airExp: type != VehicleType.SUBMARINE);
    }
}
