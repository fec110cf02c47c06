using Depthfire.Game.Core;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// One of the frogman's two guns: two small torpedoes 0.1 s apart per dive, after a random wait of up to 2 s
/// that starts when the frogman stops rising. It re-arms while the frogman rises or rests; <c>atkSpd</c> plays no part.
/// </summary>
public sealed class ENSBManGun : SmallCraftGun
{
    public const float ShotSpacing = 0.1f;
    public const int VolleySize = 2;

    /// <summary>One volley a dive: the wait before it, the spacing between torpedoes, the torpedoes left.</summary>
    public Salvo salvo = new(0f, VolleySize) { Gap = ShotSpacing };

    public float timer { get => salvo.Pause; set => salvo.Pause = value; }

    public float miniTimer { get => salvo.Gap; set => salvo.Gap = value; }

    public int launchCount => salvo.Left;
    protected override string ParticleChild => "LounchInWater";
    public ENSBMan01Action? unitAction;

    protected override ref Salvo Beat => ref salvo;

    protected override void OnReused()
    {
        base.OnReused();
        unitAction = null;
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        unitAction = unit?.GetComponent<ENSBMan01Action>();
    }

    protected override void OnFrame()
    {
        if ((unit != null && unit.cantAttack) || (unitAction != null && unitAction.moveUp))
        {
            // Surfacing re-arms the volley; the spacing left is kept.
            salvo.Pause = Scene.Random.Range(0f, 2f);
            salvo.Left = VolleySize;
            return;
        }

        if (salvo.Step(DeltaTime, VolleySize, 0f, ShotSpacing, SalvoEnd.Once).Fires())
        {
            Launch();
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        LaunchTorpedo("Bullets/Torpedo02", FacingDirection(), 0.3f, 0.3f);
    }
}
