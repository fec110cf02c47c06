using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// The live world: every scene object and component, the clock, the scheduler, trigger contacts, templates,
/// and the frame loop. One <see cref="Step"/> is one displayed frame, in this order (a tested contract):
/// <list type="number">
/// <item>the pointer is offered to the canvas layers (top first); what they take the game does not see;</item>
/// <item>0 or more fixed steps of scaled time: pending <see cref="Component.BeforeFirstFrame"/> calls, then
/// <see cref="Component.OnFixedStep"/> of every active component, then trigger contacts (begin/stay);</item>
/// <item>pending <see cref="Component.BeforeFirstFrame"/> calls, then <see cref="Component.OnFrame"/> of every active component;</item>
/// <item>scheduled calls that are due;</item>
/// <item>destruction of what was destroyed this frame, then a requested scene load;</item>
/// <item>drawing into <see cref="Frame"/> (world through the main camera, then the canvas layers).</item>
/// </list>
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> frameHooks = [];
    private readonly List<Component> fixedHooks = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Visual> visuals = [];
    private readonly List<CanvasLayer> canvases = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> destroyComponentQueue = [];
    private readonly List<SceneObject> pendingLive = [];
    private int buildDepth;
    private long visualSequence;
    private string? pendingLoad;

    public Scene(SpriteBook? sprites = null, IRandomSource? random = null)
    {
        Sprites = sprites ?? new SpriteBook();
        Random = random ?? new SeededRandom();
    }

    public Clock Clock { get; } = new();

    public Scheduler Scheduler { get; } = new();

    public ContactWorld Physics { get; } = new();

    public TemplateRegistry Templates { get; } = new();

    public SceneCatalog Layouts { get; } = new();

    public SpriteBook Sprites { get; }

    public IRandomSource Random { get; set; }

    /// <summary>Random numbers for looks only (particles), kept apart so effects never shift the game's own draws.</summary>
    public IRandomSource EffectRandom { get; set; } = new SeededRandom(7);

    /// <summary>This frame's input (the pointer is cleared of what the canvas took).</summary>
    public InputState Input { get; set; } = new();

    /// <summary>True when a canvas widget took the pointer this frame.</summary>
    public bool PointerOverCanvas { get; private set; }

    public RenderFrame Frame { get; } = new();

    public Camera? MainCamera { get; private set; }

    /// <summary>The name of the last scene loaded.</summary>
    public string CurrentLayout { get; private set; } = "";

    public int ObjectCount => objects.Count;

    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Extra services the game hangs on the scene (audio, prefs, device) by type.</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>Makes an empty object. Inside a template or layout build it comes to life when the build ends.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        objects.Add(o);
        if (parent != null)
        {
            o.Node.SetParent(parent.Node);
        }

        if (buildDepth > 0)
        {
            pendingLive.Add(o);
        }
        else
        {
            BringToLife(o);
        }

        return o;
    }

    /// <summary>Builds a template at a world position and Z rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(string path, Vector3 position, float rotation = 0f, SceneObject? parent = null)
    {
        probe?.Enter(StepSite.Spawn, path);
        bool reusable = Templates.IsReusable(path);
        SceneObject? root = reusable ? TakeKept(path) : null;
        buildDepth++;
        try
        {
            if (root == null)
            {
                int first = objects.Count;
                root = Templates.Build(this, path);
                root.TemplatePath = path;
                if (reusable)
                {
                    KeepShape(path, first);
                }
            }
            else
            {
                Revive(root);
            }
        }
        finally
        {
            buildDepth--;
        }

        if (parent != null)
        {
            root.Node.SetParent(parent.Node);
        }

        root.Node.WorldPosition = position;
        root.Node.WorldRotation = rotation;
        if (buildDepth == 0)
        {
            FlushPendingLive();
        }

        probe?.Leave();
        return root;
    }

    public SceneObject Instantiate(string path) => Instantiate(path, Vector3.Zero);

    /// <summary>Runs a build whose objects all come to life together when it ends (creation hooks in tree order).</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            FlushPendingLive();
        }
    }

    /// <summary>Marks every live object instantiated from a template whose path starts with <paramref name="prefix"/> for destruction.</summary>
    public void DestroyFromTemplates(string prefix)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (!o.IsDestroyed && o.TemplatePath != null && o.TemplatePath.StartsWith(prefix, StringComparison.Ordinal))
            {
                Destroy(o);
            }
        }
    }

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(o);
        destroyQueue.Add(o);
    }

    /// <summary>Removes a single component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.MarkDestroyed();
        destroyComponentQueue.Add(c);
        if (c.SceneObject.Kept != null)
        {
            c.SceneObject.Kept.Spoiled = true;
        }
    }

    /// <summary>The first live object with this name (active or not), roots first.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed && string.Equals(objects[i].Name, name, StringComparison.Ordinal))
            {
                return objects[i];
            }
        }

        return null;
    }

    /// <summary>A path from a root object: "Canvas/BattleUI/HUD".</summary>
    public SceneObject? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (!o.IsDestroyed && o.Node.Parent == null && o.Name == head)
            {
                return slash < 0 ? o : o.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>Every live object carrying a component of type T.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed)
            {
                T? c = objects[i].GetComponent<T>();
                if (c != null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>Asks for another scene; it is loaded at the end of this frame (objects kept across loads stay).</summary>
    public void LoadScene(string name) => pendingLoad = name;

    /// <summary>Loads a scene at once (start-up, tests).</summary>
    public void LoadSceneNow(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (o.Node.Parent == null && !o.KeepAcrossLoads)
            {
                Destroy(o);
            }
        }

        ProcessDestroyQueue();
        CurrentLayout = name;
        Action<Scene> layout = Layouts.Get(name);
        Build(() => layout(this));
    }
}
