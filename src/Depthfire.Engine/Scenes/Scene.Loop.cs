using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Scenes;

// The frame loop (see the order in the class summary) and drawing.
public sealed partial class Scene
{
    private static readonly CanvasOrder ByCanvasOrder = new();

    private IStepProbe? probe;

    /// <summary>Told where each step's work goes (the headless run's allocation sites); null in play.</summary>
    public IStepProbe? Probe
    {
        get => probe;
        set
        {
            probe = value;
            Scheduler.Probe = value;
        }
    }

    /// <summary>Runs one displayed frame of <paramref name="realDelta"/> seconds with this frame's input.</summary>
    public void Step(InputState input, float realDelta)
    {
        Input = input;
        SortCanvases();
        RoutePointer();

        int steps = Clock.BeginFrame(realDelta);
        Scheduler.Sync(Clock.Time);
        for (int s = 0; s < steps; s++)
        {
            Clock.InFixedStep = true;
            Clock.DeltaTime = Timing.Clock.FixedStep;
            RunStarts();
            for (int i = 0; i < fixedHooks.Count; i++)
            {
                Component c = fixedHooks[i];
                if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
                {
                    probe?.Enter(StepSite.FixedStep, c);
                    c.CallOnFixedStep();
                    probe?.Leave();
                }
            }

            probe?.Enter(StepSite.Contacts, null);
            Physics.Step();
            probe?.Leave();
            Clock.InFixedStep = false;
        }

        Clock.DeltaTime = Clock.FrameDelta;
        RunStarts();
        for (int i = 0; i < frameHooks.Count; i++)
        {
            Component c = frameHooks[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                probe?.Enter(StepSite.Frame, c);
                c.CallOnFrame();
                probe?.Leave();
            }
        }

        Scheduler.Run(Clock.Time);
        probe?.Enter(StepSite.Destroy, null);
        ProcessDestroyQueue();
        probe?.Leave();
        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            LoadSceneNow(name);
        }

        Draw();
    }

    private void SortCanvases()
    {
        // Every time, since a layer's SortOrder may change at any moment. Insertion sort: stable, allocation-free,
        // and a single pass over the short, already sorted list.
        for (int i = 1; i < canvases.Count; i++)
        {
            CanvasLayer item = canvases[i];
            int j = i - 1;
            while (j >= 0 && ByCanvasOrder.Compare(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private void RoutePointer()
    {
        PointerOverCanvas = false;
        Services.Find<UI.UIPointerPicks>()?.BeginFrame();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsActiveAndEnabled && canvases[i].RoutePointer(Input))
            {
                PointerOverCanvas = true;
                return;
            }
        }
    }

    private void RunStarts()
    {
        // Starting may create more components; they start in the same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            Component c = startQueue[i];
            if (c.Stage != LifeStage.Queued)
            {
                continue; // ended while it waited
            }

            if (c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                c.Stage = LifeStage.Created; // a disabled one is queued again when it is next enabled
                continue;
            }

            c.Stage = LifeStage.Started;
            probe?.Enter(StepSite.Start, c);
            c.CallBeforeFirstFrame();
            probe?.Leave();
        }

        startQueue.Clear();
    }

    private void Draw()
    {
        Frame.Clear();
        if (MainCamera != null)
        {
            Frame.CameraCenter = MainCamera.ViewCenter;
            Frame.CameraViewHeight = MainCamera.ViewHeight;
            Frame.ClearColor = MainCamera.Background;
        }

        // Visuals are kept sorted by order (creation order among equals) as they register; an order changed
        // since is noticed here and the list is re-sorted for the next frame, so no frame sorts from scratch.
        bool reorder = false;
        for (int i = 0; i < visuals.Count; i++)
        {
            Visual v = visuals[i];
            reorder |= v.Order != v.SortedOrder;
            if (v.IsActiveAndEnabled)
            {
                probe?.Enter(StepSite.Draw, v);
                v.Draw(Frame.World);
                probe?.Leave();
            }
        }

        if (reorder)
        {
            ResortVisuals();
        }

        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                probe?.Enter(StepSite.Draw, canvases[i]);
                canvases[i].DrawCanvas(Frame.Canvas);
                probe?.Leave();
            }
        }
    }

    private static bool DrawsBefore(Visual a, Visual b) => a.Order < b.Order || (a.Order == b.Order && a.Sequence < b.Sequence);

    /// <summary>Inserts a new visual at its place in draw order (it is the newest, so it goes after its equals).</summary>
    private void InsertVisual(Visual v)
    {
        v.SortedOrder = v.Order;
        int lo = 0, hi = visuals.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (DrawsBefore(visuals[mid], v))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        visuals.Insert(lo, v);
    }

    private void ResortVisuals()
    {
        for (int i = 0; i < visuals.Count; i++)
        {
            visuals[i].SortedOrder = visuals[i].Order;
        }

        // Insertion sort: stable, allocation-free, and quick on a list that is nearly in order.
        for (int i = 1; i < visuals.Count; i++)
        {
            Visual item = visuals[i];
            int j = i - 1;
            while (j >= 0 && DrawsBefore(item, visuals[j]))
            {
                visuals[j + 1] = visuals[j];
                j--;
            }

            visuals[j + 1] = item;
        }
    }

    private sealed class CanvasOrder : IComparer<CanvasLayer>
    {
        public int Compare(CanvasLayer? a, CanvasLayer? b) => a!.SortOrder.CompareTo(b!.SortOrder);
    }
}
