using System.Numerics;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// An object in the scene: a name, a tag, an active flag, a <see cref="Node"/> and its components.
/// Objects are made through <see cref="Scene.Create"/> or a template, and end through <see cref="Scene.Destroy"/>
/// (taking effect at the end of the frame).
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Node = new Node(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Node Node { get; }

    /// <summary>The resource path this object was instantiated from, on the template's root only; null otherwise.</summary>
    public string? TemplatePath { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Marked for destruction at the end of this frame, or already gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool KeepAcrossLoads { get; set; }

    /// <summary>True once the scene has called the creation hooks of this object's components.</summary>
    internal bool Live { get; set; }

    /// <summary>The reusable tree this object was built in, if any (see <see cref="KeptTree"/>).</summary>
    internal KeptTree? Kept { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = Node; n != null; n = n.Parent)
            {
                if (!n.Owner.activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    public Vector3 Position
    {
        get => Node.WorldPosition;
        set => Node.WorldPosition = value;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        bool before = ActiveInHierarchy;
        activeSelf = active;
        if (before != ActiveInHierarchy)
        {
            Scene.OnActivationChanged(this);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (Kept != null)
        {
            Kept.Spoiled = true; // a kept copy would come back with it and get it added again
        }

        if (Live)
        {
            Scene.RegisterComponent(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            // A destroyed object's components stay reachable until the end of the frame.
            if (components[i] is T t && !components[i].SelfDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (int i = 0; i < Node.ChildCount; i++)
        {
            T? found = Node.GetChild(i).Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, appended to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].SelfDestroyed)
            {
                into.Add(t);
            }
        }

        for (int i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).Owner.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or a parent.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Node? n = Node; n != null; n = n.Parent)
        {
            T? c = n.Owner.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>A descendant by a slash-separated path of names.</summary>
    public SceneObject? Find(string path) => Node.Find(path)?.Owner;

    public override string ToString() => $"{Name} [{Tag}]";

    /// <summary>A new parent may switch the object on or off in the hierarchy.</summary>
    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy)
        {
            Scene.OnActivationChanged(this);
        }
    }

    /// <summary>
    /// How many times the object came back from a kept tree (0 for a new one). Whatever remembers an object across
    /// frames and asks later whether it is still the one it saw compares this too: a sunk craft may be the next
    /// craft of its kind by then.
    /// </summary>
    public int Lives { get; private set; }

    /// <summary>Back to how its template built it, before it comes to life again.</summary>
    internal void Revive(string name, string tag, bool active)
    {
        Lives++;
        Name = name;
        Tag = tag;
        activeSelf = active;
        IsDestroyed = false;
        Live = false;
    }

    internal void RemoveDestroyedComponents() => components.RemoveAll(static c => c.SelfDestroyed);
}
