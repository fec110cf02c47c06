/*
 * Checks the battle's life cycle through BattleManager: the ready state, the search for enemies,
 * reset, game over, and the mounting of craft and weapons. Each test calls the manager on a
 * harness that has run one frame, then inspects the scene, the HUD label, the audio record or the
 * prefs store. Many tests first put the state wrong on purpose, so that only the call under test
 * can explain the result.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Battle;

public class BattleManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no battle state passes from one case to
    /// the next.
    /// </summary>
    private readonly GameHarness h = new();

    public BattleManagerTests() => h.Step();

    [Fact]
    public void BattleStartsReadyWithTheSubmarineIdleAtTheOrigin()
    {
        Assert.Equal(BattleState.READY, h.Battle.battleState);
        SceneObject sub = h.Battle.playerVehicle!;
        Assert.Equal("Player", sub.Tag);
        Assert.Equal(Vector3.Zero, sub.Node.WorldPosition);
        Assert.Same(sub.Node, h.Scene.MainCamera!.GetComponent<CameraMove>()!.playerTransform);
        Assert.Equal(0f, h.Scene.MainCamera!.GetComponent<CameraMove>()!.offset);
    }

    [Fact]
    public void ClosestEnemyTiesGoToTheFirstRegistered()
    {
        // The first two enemies are both 3 units from the craft and the third is 5 away, so only
        // the order of registration decides.
        SceneObject a = h.SpawnEnemy("ENSBM01", new Vector2(3, 0));
        h.SpawnEnemy("ENSBM02", new Vector2(-3, 0));
        h.SpawnEnemy("ENSBM02", new Vector2(0, 5));
        Node start = h.Battle.playerVehicle!.Node;
        Assert.Same(a.Node, h.Battle.GetClosestEnemy(start));
    }

    [Fact]
    public void ClosestEnemyOfNoneIsNothing() => Assert.Null(h.Battle.GetClosestEnemy(h.Battle.playerVehicle!.Node));

    [Fact]
    public void ResetRemovesLivingEnemiesWithoutScore()
    {
        SceneObject a = h.SpawnEnemy("ENSBM01", new Vector2(3, 0));
        SceneObject b = h.SpawnEnemy("ENCrab01", new Vector2(-3, -5));
        h.Battle.SetBattleScore(40);
        h.Battle.InitGame();
        Assert.Empty(h.Battle.enemies);
        // The reset kills the enemies, explosion sound included, but they count neither as score
        // nor as kills.
        Assert.True(a.GetComponent<Unit>()!.isDead && b.GetComponent<Unit>()!.isDead);
        Assert.Equal(0, h.Battle.score);
        Assert.Equal(2, h.Audio.Count("ExplosionM"));

        // No removal scored, and the reset itself leaves the HUD label alone.
        Assert.Equal("40", BattleUI._instance!.scoreNumTxt!.Text);
        Assert.Equal(0, h.Battle.EnemiesKilled);
    }

    /// <summary>
    /// A score of 120 replaces the stored 100, while 80 leaves it standing.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 120)]
    [InlineData(80, 100, 100)]
    public void GameOverStoresTheHigherScoreAndResetsTheRunningOne(int score, int stored, int expected)
    {
        h.Game.gameData.highestScore = stored;
        h.Prefs.DeleteAll(); // so the entries below can only come from the save at the end of the battle
        h.Battle.score = score;
        h.Battle.GameOver();
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
        Assert.True(h.Battle.gameOver);
        Assert.Equal(expected, h.Game.gameData.highestScore);
        string text = expected.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(text, h.Game.gameData.dataInfos);
        // Prefs are stored under a hashed key with an encrypted value. The comparison works only
        // while Encrypt returns the same text for the same input.
        Assert.Equal(CryptoPrefs.Encrypt(text), h.Prefs.Get(CryptoPrefs.GetHash("IA.dataInfos")));
        Assert.Equal(CryptoPrefs.Encrypt("0"), h.Prefs.Get(CryptoPrefs.GetHash("IA.dataVersion")));
        Assert.Equal(0, h.Battle.score);
        Assert.Equal("0", BattleUI._instance!.scoreNumTxt!.Text);
    }

    [Fact]
    public void SpawnPlayerUnitKeepsAnExistingCraft()
    {
        SceneObject sub = h.Battle.playerVehicle!;
        CameraMove cam = h.Scene.MainCamera!.GetComponent<CameraMove>()!;
        // The tag and the camera target are spoiled first, so finding them right afterwards proves
        // that SpawnPlayerUnit sets both even when it keeps the craft.
        sub.Tag = "Untagged";
        cam.playerTransform = null;
        h.Battle.SpawnPlayerUnit();
        Assert.Same(sub, h.Battle.playerVehicle);
        Assert.Equal("Player", sub.Tag);
        Assert.Same(sub.Node, cam.playerTransform);
        // Exactly one live object of that name means no second craft was made.
        Assert.Single(h.Scene.Objects, o => o.Name == sub.Name && !o.IsDestroyed);
    }

    [Fact]
    public void SpawnWeaponMountsTheWeaponOfThatIdOnTheNode()
    {
        Unit owner = h.PlayerUnit;
        Node mount = h.Scene.Create("Mount").Node;
        // The mount is moved off the origin, since a weapon left at the origin would otherwise
        // pass the position check.
        mount.WorldPosition = new Vector3(2, -1, 0);

        SceneObject weapon = h.Battle.SpawnWeapon(10001, owner, mount);

        Weapon w = weapon.GetComponent<Weapon>()!;
        Assert.Equal(10001, w.weaponID);
        Assert.Same(owner, w.unit);
        Assert.Same(mount, weapon.Node.Parent);
        Assert.Equal(mount.WorldPosition, weapon.Node.WorldPosition);
    }

    /// <summary>
    /// The second number is the index into the craft's skillPoses that the weapon's record must
    /// lead to, so 21003 has to hang on skillPoses[2].
    /// </summary>
    [Theory]
    [InlineData(21001, 0)]
    [InlineData(21003, 2)]
    [InlineData(21006, 5)]
    public void SkillWeaponGoesOnTheMountOfItsRecord(int id, int posID)
    {
        // The stand-alone template gives the spawned weapon a name by which the scene can be
        // searched afterwards.
        h.Scene.Templates.Register("Weapons/" + id, s =>
        {
            SceneObject o = s.Create("Skill" + id);
            o.AddComponent<Weapon>().weaponID = id;
            return o;
        });
        Node mount = h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.skillPoses[posID];

        h.Battle.SpawnPlayerSkillWeapon(id);

        SceneObject skill = h.Scene.Objects.Single(o => o.Name == "Skill" + id);
        Assert.Same(mount, skill.Node.Parent);
        Assert.Equal(Vector3.Zero, skill.Node.LocalPosition);
        Assert.Same(h.PlayerUnit, skill.GetComponent<Weapon>()!.unit);
    }

    [Fact]
    public void SkillWeaponWithoutACraftIsNothing()
    {
        // With the template registered, a missing object can only be due to the missing craft.
        h.Scene.Templates.Register("Weapons/21001", s => s.Create("Skill21001"));
        h.Battle.playerVehicle = null;

        h.Battle.SpawnPlayerSkillWeapon(21001);

        Assert.DoesNotContain(h.Scene.Objects, o => o.Name == "Skill21001");
    }

    [Fact]
    public void PlayerDeathEndsTheBattle()
    {
        h.Battle.StartGame();
        h.Step();
        Unit u = h.PlayerUnit;
        // SetLife adds its argument to the life, so -5000 is a loss large enough to sink the
        // craft. The checks follow without another step: death must clear playerVehicle and end
        // the battle within this call.
        u.SetLife(-5000);
        Assert.Null(h.Battle.playerVehicle);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void HighestScoreSurvivesARestart()
    {
        h.Game.gameData.highestScore = 0;
        h.Battle.score = 1200;
        h.Battle.SetData_HighestScore();

        Registry.Release(h.Game);
        // The second game shares the first one's prefs store, so the 1200 set before has to be
        // written there and read back at the start.
        var again = new GameHarness(prefs: h.Prefs);
        again.Step();
        Assert.Equal(1200, again.Game.gameData.highestScore);
    }
}
