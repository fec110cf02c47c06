namespace Depthfire.Game.UI.Menus;

/// <summary>The scene's menus, so only the one on top (the highest open <see cref="MenuList.Layer"/>) reads the controls.</summary>
public sealed class MenuRegistry
{
    private readonly List<MenuList> menus = [];

    public void Add(MenuList menu) => menus.Add(menu);

    public void Remove(MenuList menu) => menus.Remove(menu);

    /// <summary>True when no other open menu lies above <paramref name="menu"/>.</summary>
    public bool IsTop(MenuList menu)
    {
        for (int i = 0; i < menus.Count; i++)
        {
            MenuList other = menus[i];
            if (other != menu && IsOpen(other) && other.Layer > menu.Layer)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True while any menu is open (the fight's own keys then wait).</summary>
    public bool AnyOpen()
    {
        for (int i = 0; i < menus.Count; i++)
        {
            if (IsOpen(menus[i]))
            {
                return true;
            }
        }

        return false;
    }

    // A menu switched off while its page answers a question itself (the controls page) still covers those below.
    private static bool IsOpen(MenuList menu) => !menu.IsDestroyed && menu.SceneObject.ActiveInHierarchy;
}
