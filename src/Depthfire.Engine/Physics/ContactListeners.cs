using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>Tells whether a component reacts to contacts at all (its type overrides a contact hook).</summary>
public static class ContactListeners
{
    public static bool Listen(Component c) => (HookTable.For(c.GetType()) & HookFlags.Contact) != 0;
}
