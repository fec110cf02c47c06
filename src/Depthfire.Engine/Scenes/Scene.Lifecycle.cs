using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Scenes;

// Creation, activation and destruction of objects and components.
public sealed partial class Scene
{
    internal void RegisterCamera(Camera camera) => MainCamera ??= camera;

    private void FlushPendingLive()
    {
        // Objects come to life in the order they were created: a parent before its children,
        // and in a layout the managers (created first) before the rest.
        // Creation hooks may build more objects; they join the end of the list and come to life in turn.
        for (int i = 0; i < pendingLive.Count; i++)
        {
            BringToLife(pendingLive[i]);
        }

        pendingLive.Clear();
    }

    private void BringToLife(SceneObject o)
    {
        if (o.Live || o.IsDestroyed)
        {
            return;
        }

        o.Live = true;
        IReadOnlyList<Component> list = o.Components;

        // Components added by these hooks register themselves (the object is live now): count only the ones here.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            RegisterComponent(list[i]);
        }
    }

    internal void RegisterComponent(Component c)
    {
        HookFlags hooks = HookTable.For(c.GetType());
        if ((hooks & HookFlags.Frame) != 0)
        {
            frameHooks.Add(c);
        }

        if ((hooks & HookFlags.FixedStep) != 0)
        {
            fixedHooks.Add(c);
        }

        if (c is Visual v)
        {
            v.Sequence = visualSequence++;
            InsertVisual(v);
        }

        if (c is CanvasLayer layer)
        {
            canvases.Add(layer);
        }

        if (c.SceneObject.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    /// <summary>First activation creates; every activation of an enabled component enables.</summary>
    private void Activate(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.Stage == LifeStage.New)
        {
            c.Stage = LifeStage.Created;
            c.CallOnCreate();
        }

        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            c.CallOnEnabled();
            if (c.Stage == LifeStage.Created && !c.IsDestroyed)
            {
                QueueStart(c);
            }
        }
    }

    internal void QueueStart(Component c)
    {
        c.Stage = LifeStage.Queued;
        startQueue.Add(c);
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.CallOnDisabled();
        }
    }

    internal void OnActivationChanged(SceneObject o)
    {
        if (!o.Live)
        {
            return;
        }

        bool active = o.ActiveInHierarchy;
        Walk(o, active);
    }

    private void Walk(SceneObject o, bool active)
    {
        // A child that is itself inactive stays as it is.
        if (active && !o.ActiveSelf)
        {
            return;
        }

        IReadOnlyList<Component> list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (active)
            {
                Activate(list[i]);
            }
            else
            {
                Deactivate(list[i]);
            }
        }

        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            SceneObject child = o.Node.GetChild(i).Owner;
            if (child.Live)
            {
                Walk(child, active);
            }
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.SceneObject.Live || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    private void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            SceneObject child = o.Node.GetChild(i).Owner;
            if (!child.IsDestroyed)
            {
                MarkDestroyed(child);
            }
        }
    }

    private void ProcessDestroyQueue()
    {
        if (destroyQueue.Count == 0 && destroyComponentQueue.Count == 0)
        {
            return;
        }

        // Hooks may destroy more; keep going until the queues are empty.
        while (destroyQueue.Count > 0 || destroyComponentQueue.Count > 0)
        {
            for (int i = 0; i < destroyComponentQueue.Count; i++)
            {
                EndComponent(destroyComponentQueue[i]);
            }

            destroyComponentQueue.Clear();

            // Destruction hooks may destroy more; those join the end of the queue and end in the same pass.
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                SceneObject o = destroyQueue[i];
                EndObject(o);
                if (o.Kept is { Shelved: true } tree && tree.Root != o)
                {
                    continue; // destroyed on its own in the frame its kept tree was: it stays in the tree
                }

                KeepInner(o);
                if (!TryKeep(o))
                {
                    o.Node.Parent?.DetachChildForDestroy(o.Node);
                }
            }

            destroyQueue.Clear();
        }

        objects.RemoveAll(static o => o.IsDestroyed);
        frameHooks.RemoveAll(static c => c.IsDestroyed);
        fixedHooks.RemoveAll(static c => c.IsDestroyed);
        startQueue.RemoveAll(static c => c.IsDestroyed);
        visuals.RemoveAll(static c => c.IsDestroyed);
        canvases.RemoveAll(static c => c.IsDestroyed);
        ShelveKept();
        if (MainCamera != null && MainCamera.IsDestroyed)
        {
            MainCamera = null;
        }
    }

    private void EndObject(SceneObject o)
    {
        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            EndObject(o.Node.GetChild(i).Owner);
        }

        IReadOnlyList<Component> list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            EndComponent(list[i]);
        }
    }

    private void EndComponent(Component c)
    {
        if (c.Stage == LifeStage.Ended)
        {
            return;
        }

        bool created = c.Stage != LifeStage.New;
        c.Stage = LifeStage.Ended;
        c.MarkDestroyed();
        Deactivate(c);
        if (created)
        {
            c.CallOnDestroyed();
        }

        Scheduler.CancelAll(c);
        if (!c.SceneObject.IsDestroyed)
        {
            c.SceneObject.RemoveDestroyedComponents();
        }
    }
}
