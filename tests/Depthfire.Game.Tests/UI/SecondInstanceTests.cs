/*
 * Adds a second manager component to a running scene, steps once, and checks that the static
 * _instance still holds the first while the second is destroyed.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>A second manager in the battle scene leaves the first registered; some take their object with them.</summary>
public class SecondInstanceTests
{
    private readonly GameHarness h = new();

    /// <summary>
    /// The first managers must be registered before a test reads them, hence a step ahead of each
    /// case.
    /// </summary>
    public SecondInstanceTests() => h.Step();

    [Theory]
    [InlineData("LaunguageManager", true)]
    [InlineData("BattleUI", false)]
    [InlineData("AttackManager", false)]
    public void ASecondInstanceIsDestroyed(string manager, bool withItsObject)
    {
        Component first = Registered(manager);
        SceneObject extra = h.Scene.Create("Extra");
        Component second = manager switch
        {
            "LaunguageManager" => extra.AddComponent<LaunguageManager>(),
            "BattleUI" => extra.AddComponent<BattleUI>(),
            _ => extra.AddComponent<AttackManager>(),
        };
        h.Step();

        Assert.Same(first, Registered(manager));
        Assert.True(second.IsDestroyed);
        // Only the LaunguageManager case expects the extra object to go too; the others lose just
        // the component.
        Assert.Equal(withItsObject, extra.IsDestroyed);
    }

    /// <summary>
    /// Unlisted names fall through to AttackManager, here and in the test's switch, so a new case
    /// needs an arm in both.
    /// </summary>
    private static Component Registered(string manager) => manager switch
    {
        "LaunguageManager" => LaunguageManager._instance!,
        "BattleUI" => BattleUI._instance!,
        _ => AttackManager._instance!,
    };
}
