using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>What a manager does when it is created while another live one of its class holds the place.</summary>
public enum WhenHeld
{
    /// <summary>The newcomer stands down: the component goes at the end of the frame, its object stays.</summary>
    StandDown,

    /// <summary>The newcomer's whole object goes.</summary>
    RemoveObject,

    /// <summary>The newcomer takes the place: the last one created is the one in use.</summary>
    TakeOver,
}

/// <summary>
/// One place per manager class. A manager registers when it is created (<c>OnCreate</c>) and releases the place when
/// destroyed; a component reads the place once, when it starts, and keeps what it found. <see cref="Reset"/> empties
/// every place ever taken, so a new game in the same process starts with none and no earlier game is picked up.
/// </summary>
public static class Registry
{
    private static readonly List<Action> Clears = [];

    /// <summary>The registered manager of class <typeparamref name="T"/>, or null.</summary>
    public static T? Find<T>()
        where T : Component => Place<T>.Current;

    /// <summary>True when <paramref name="registered"/> is a live instance of this scene other than <paramref name="self"/>.</summary>
    public static bool HeldByAnother(Component? registered, Component self)
        => registered != null && registered != self && !registered.IsDestroyed && registered.Scene == self.Scene;

    /// <summary>Registers <paramref name="self"/>, or applies <paramref name="rule"/> and gives false when another holds the place.</summary>
    public static bool Register<T>(T self, WhenHeld rule)
        where T : Component
    {
        if (rule != WhenHeld.TakeOver && HeldByAnother(Place<T>.Current, self))
        {
            if (rule == WhenHeld.RemoveObject)
            {
                self.Scene.Destroy(self.SceneObject);
            }
            else
            {
                self.Scene.Destroy(self);
            }

            return false;
        }

        Place<T>.Current = self;
        return true;
    }

    /// <summary>Empties the place when <paramref name="self"/> held it.</summary>
    public static void Release<T>(T self)
        where T : Component
    {
        if (Place<T>.Current == self)
        {
            Place<T>.Current = null;
        }
    }

    /// <summary>Empties every place.</summary>
    public static void Reset()
    {
        lock (Clears)
        {
            foreach (Action clear in Clears)
            {
                clear();
            }
        }
    }

    private static class Place<T>
        where T : Component
    {
        public static T? Current;

        // Each class's place joins the list the first time it is used, so the reset cannot miss one.
        static Place()
        {
            lock (Clears)
            {
                Clears.Add(static () => Current = null);
            }
        }
    }
}
