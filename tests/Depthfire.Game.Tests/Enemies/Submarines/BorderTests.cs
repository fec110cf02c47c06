/*
 * Checks how WhenReachBorder turns a position into the codes atHBorder and atVBorder. The mine
 * layer spawns in mid-field, is put on the test point and is asked directly, with no frame
 * stepped.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Submarines;

public class BorderTests
{
    private readonly EnemyRig rig = new();

    // The field: x −15 to 15, floor −6.5, water line 2. Bounds are strict: on a bound is inside.
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(-15.01f, 0f, 1, 0)]
    [InlineData(-15f, 0f, 0, 0)]
    [InlineData(15f, 0f, 0, 0)]
    [InlineData(15.01f, 0f, 2, 0)]
    [InlineData(0f, -6.51f, 0, 2)]
    [InlineData(0f, -6.5f, 0, 0)]
    [InlineData(0f, 2f, 0, 0)]
    [InlineData(0f, 2.01f, 0, 1)]
    [InlineData(-18f, 5f, 1, 1)]
    [InlineData(18f, -8f, 2, 2)]
    public void BorderCodes(float x, float y, int h, int v)
    {
        SceneObject o = rig.Spawn("ENSBM02", Vector2.Zero, holdMove: true, holdFire: true);
        var action = o.GetComponent<ENSBM02Action>()!;
        o.Node.WorldPosition = new Vector3(x, y, 0);
        // Horizontally 1 is left and 2 right, vertically 1 above and 2 below; (-18, 5) gives (1,
        // 1).
        action.WhenReachBorder();
        Assert.Equal((h, v), (action.atHBorder, action.atVBorder));
    }
}
