using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>
/// The helicopter: flies from border to border above the water at its own speed, never changing height.
/// Carries a machine gun; from level 26 on also a mine dropper.
/// </summary>
public sealed class ENHLC01Action : Component
{
    /// <summary>The bomber joins the machine gun above this level.</summary>
    public const int BomberAfterLevel = 25;

    public float moveSpd;
    public bool moveRight;
    public int atHBorder;
    public Unit? unit;
    public BackGroundManager? backGroundMgr;
    public SoundManager? soundMgr;
    public AudioSource? audioSource;
    public string? audioClip;
    public Node[] weaponPoses = [];

    /// <summary>A downed helicopter built again: its life's numbers back to a new one's (the template set only the mounts).</summary>
    protected override void OnReused()
    {
        moveSpd = 0f;
        moveRight = false;
        atHBorder = 0;
        unit = null;
        backGroundMgr = null;
        soundMgr = null;
        audioSource = null;
        audioClip = null;
    }

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        AddWeapon();
        // Drawn once per craft: a unit speed of 2 gives 1.4 to 2.6, and without a unit the speed
        // is 0 and the craft hangs still.
        moveSpd = (unit?.moveSpd ?? 0f) * Scene.Random.Range(0.7f, 1.3f);
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "SupplyFly", 0.4f, out audioClip);
    }

    private void AddWeapon()
    {
        BattleManager? battle = BattleManager._instance;
        if (battle == null || unit == null || weaponPoses.Length == 0)
        {
            return;
        }

        battle.SpawnWeapon(20003, unit, weaponPoses[0]);
        AreaDefence? area = battle.areaDefence;
        // The test is strict: level 25 leaves the first weapon alone, level 26 adds the second,
        // provided a second pose exists.
        if (area != null && area.levelNum > BomberAfterLevel && weaponPoses.Length > 1)
        {
            battle.SpawnWeapon(20004, unit, weaponPoses[1]);
        }
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            return;
        }

        WhenReachBorder();
        moveRight = Facing.TurnAtBorder(Node, atHBorder, moveRight);

        float step = moveSpd * DeltaTime;
        Node.LocalPosition.X += moveRight ? step : -step;
    }

    private void WhenReachBorder()
        => atHBorder = backGroundMgr == null ? 0 : EnemyBorders.HBorder(Node.WorldPosition.X, backGroundMgr);
}
