using System.Diagnostics.CodeAnalysis;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// The base of every behaviour attached to a scene object. The hooks, in the order the scene calls them:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object first becomes live and active (after its template is
/// built, so fields the template sets are in place). Managers register themselves here.</item>
/// <item><see cref="OnEnabled"/>: after OnCreate, and again each time the component or its object is re-enabled.</item>
/// <item><see cref="BeforeFirstFrame"/>: once, before the component's first fixed step or frame, whichever
/// comes first; every component created in the same frame has had OnCreate by then.</item>
/// <item><see cref="OnFixedStep"/>: every fixed step (1/60 s of scaled time), while enabled and active.</item>
/// <item><see cref="OnContactBegin"/> / <see cref="OnContactStay"/>: after a fixed step, when one of this object's
/// trigger colliders starts or keeps touching another.</item>
/// <item><see cref="OnFrame"/>: every displayed frame, while enabled and active.</item>
/// <item><see cref="OnDisabled"/> and <see cref="OnDestroyed"/>: when switched off, and at the end of the frame it was destroyed in.</item>
/// </list>
/// Delayed and repeating calls (<see cref="Schedule"/>, <see cref="ScheduleRepeating"/>) run in scaled time,
/// after the frame's OnFrame calls, and end with the component. The scene tracks the stage in <see cref="LifeStage"/>.
/// <para>Every component type keeps its methods in a trimmed or ahead-of-time build (the annotation below holds
/// for all derived types): the scene looks up which hooks a type overrides, and animation events call methods
/// by name.</para>
/// </summary>
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component
{
    /// <summary>What a component type keeps for lookups by name.</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Node Node => SceneObject.Node;

    public Scene Scene => SceneObject.Scene;

    public Clock Clock => SceneObject.Scene.Clock;

    /// <summary>Seconds of scaled time since the last call of the hook being run (a fixed step inside OnFixedStep).</summary>
    public float DeltaTime => SceneObject.Scene.Clock.DeltaTime;

    public string Tag => SceneObject.Tag;

    private bool destroyed;

    /// <summary>Destroyed itself or through its object (the end of the frame completes it).</summary>
    public bool IsDestroyed => destroyed || (owner?.IsDestroyed ?? false);

    internal bool SelfDestroyed => destroyed;

    /// <summary>Where the component is in its life (see <see cref="LifeStage"/>).</summary>
    internal LifeStage Stage { get; set; }

    /// <summary>OnEnabled has run and OnDisabled not since.</summary>
    internal bool EnabledCalled { get; set; }

    /// <summary>
    /// Makes <see cref="BeforeFirstFrame"/> run again, before the component's next fixed step or frame once it is
    /// active and enabled: for an object reused from a pool, whose launcher sets its fields first, as for a new one.
    /// </summary>
    public void Restart()
    {
        if (Stage == LifeStage.Started)
        {
            Stage = LifeStage.Created;
        }

        if (Stage == LifeStage.Created && IsActiveAndEnabled && !IsDestroyed)
        {
            Scene.QueueStart(this);
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Scene.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner != null && owner.ActiveInHierarchy;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void BeforeFirstFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnContactBegin(Collider other)
    {
    }

    protected virtual void OnContactStay(Collider other)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// True while something outside the tree still answers to this component from its last life (a shot to the
    /// weapon that fired it): a kept tree with such a part waits, and the next build takes another or a new one.
    /// </summary>
    protected internal virtual bool InUse => false;

    /// <summary>
    /// For a component of a reusable template (<see cref="TemplateRegistry.RegisterReusable"/>): its tree was
    /// destroyed and is being built again from the kept objects. The scene has put back the objects' names, tags,
    /// switches and local places and every component's enabled flag; here a component puts back what else its
    /// template set and its life changed. OnCreate, OnEnabled and BeforeFirstFrame follow as for a new one.
    /// </summary>
    protected virtual void OnReused()
    {
    }

    /// <summary>
    /// For a part of a reusable template with many settings its life may change (an interface widget): a copy of it
    /// as its template left it, taken once when the tree is first built and kept with the kept tree alone (so
    /// other objects pay nothing for it). <see cref="PutBackBuilt"/> gets it back before <see cref="OnReused"/>.
    /// </summary>
    protected internal virtual Component? KeepBuilt() => null;

    /// <summary>Puts back the settings of <paramref name="built"/>, the copy <see cref="KeepBuilt"/> made.</summary>
    protected internal virtual void PutBackBuilt(Component built)
    {
    }

    /// <summary>A copy of this component, field for field (for <see cref="KeepBuilt"/>).</summary>
    protected Component CopyAsBuilt() => (Component)MemberwiseClone();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Schedule(string name, Action action, float delay) => Scene.Scheduler.Add(this, name, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(string name, Action action, float delay, float interval)
        => Scene.Scheduler.Add(this, name, action, delay, interval);

    /// <summary>Cancels every pending call of this component scheduled under <paramref name="name"/>.</summary>
    public void Cancel(string name) => Scene.Scheduler.Cancel(this, name);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelAll() => Scene.Scheduler.CancelAll(this);

    public bool IsScheduled(string name) => Scene.Scheduler.IsScheduled(this, name);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    internal void CallOnCreate() => OnCreate();

    internal void CallOnEnabled() => OnEnabled();

    internal void CallBeforeFirstFrame() => BeforeFirstFrame();

    internal void CallOnFixedStep() => OnFixedStep();

    internal void CallOnFrame() => OnFrame();

    internal void CallOnDisabled() => OnDisabled();

    internal void CallOnDestroyed() => OnDestroyed();

    internal void CallOnContactBegin(Collider other) => OnContactBegin(other);

    internal void CallOnContactStay(Collider other) => OnContactStay(other);

    internal void MarkDestroyed() => destroyed = true;

    /// <summary>Alive again and new to the scene, with the enabled flag its template gave it.</summary>
    internal void Revive(bool on)
    {
        destroyed = false;
        Stage = LifeStage.New;
        EnabledCalled = false;
        enabled = on;
    }

    internal void CallOnReused() => OnReused();

    internal void Attach(SceneObject o)
    {
        if (owner != null)
        {
            throw new InvalidOperationException("component is already attached");
        }

        owner = o;
    }
}
