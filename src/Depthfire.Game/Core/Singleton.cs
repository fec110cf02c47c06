using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>The rule every manager follows when it registers as the single instance of its class.</summary>
internal static class Singleton
{
    /// <summary>True when <paramref name="registered"/> is a live instance of this scene other than <paramref name="self"/>.</summary>
    public static bool HeldByAnother(Component? registered, Component self)
        => registered != null && registered != self && !registered.IsDestroyed && registered.Scene == self.Scene;

    /// <summary>
    /// Registers <paramref name="self"/> unless another live instance holds the place, in which case
    /// <paramref name="self"/> is destroyed (its object stays) and false comes back.
    /// </summary>
    public static bool Register<T>(ref T? instance, T self)
        where T : Component
    {
        if (HeldByAnother(instance, self))
        {
            self.Scene.Destroy(self);
            return false;
        }

        instance = self;
        return true;
    }

    /// <summary>Empties the place when <paramref name="self"/> held it.</summary>
    public static void Release<T>(ref T? instance, T self)
        where T : Component
    {
        if (instance == self)
        {
            instance = null;
        }
    }
}
