using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Harness;

/// <summary>
/// Shots and effects that end go back to the shot pool, switched off, instead of being destroyed: for a test they are
/// gone from the field all the same.
/// </summary>
internal static class Spares
{
    /// <summary>Destroyed, or spent and waiting in the pool.</summary>
    public static bool Gone(SceneObject o) => o.IsDestroyed || ShotPool.For(o.Scene).IsSpare(o);

    /// <summary>The scene's objects, not counting the pool's spares and their parts.</summary>
    public static int ObjectsBesidesSpares(Scene scene)
    {
        ShotPool pool = ShotPool.For(scene);
        int spares = 0;
        foreach (SceneObject o in scene.Objects)
        {
            for (Node? n = o.Node; n != null; n = n.Parent)
            {
                if (pool.IsSpare(n.Owner))
                {
                    spares++;
                    break;
                }
            }
        }

        return scene.ObjectCount - spares;
    }
}
