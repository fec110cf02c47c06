using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>The rule every manager follows when it registers as the single instance of its class.</summary>
internal static class Singleton
{
    /// <summary>True when <paramref name="registered"/> is a live instance of this scene other than <paramref name="self"/>.</summary>
    public static bool HeldByAnother(Component? registered, Component self)
        => registered != null && registered != self && !registered.IsDestroyed && registered.Scene == self.Scene;
}
