using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Scenes;

// The frame loop (see the order in the class summary) and drawing.
public sealed partial class Scene
{
    private static readonly VisualOrder ByOrder = new();
    private static readonly CanvasOrder ByCanvasOrder = new();
    private Visual[] drawOrder = new Visual[256];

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
                if (c.Started && c.IsActiveAndEnabled)
                {
                    c.CallOnFixedStep();
                }
            }

            Physics.Step();
            Clock.InFixedStep = false;
        }

        Clock.DeltaTime = Clock.FrameDelta;
        RunStarts();
        for (int i = 0; i < frameHooks.Count; i++)
        {
            Component c = frameHooks[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.CallOnFrame();
            }
        }

        Scheduler.Run(Clock.Time);
        ProcessDestroyQueue();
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
            c.InStartQueue = false;
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue; // a disabled one is queued again when it is next enabled
            }

            c.Started = true;
            c.CallBeforeFirstFrame();
        }

        startQueue.Clear();
    }

    private void Draw()
    {
        Frame.Clear();
        if (MainCamera != null)
        {
            Frame.CameraCenter = MainCamera.Center;
            Frame.CameraViewHeight = MainCamera.ViewHeight;
            Frame.ClearColor = MainCamera.Background;
        }

        int n = 0;
        for (int i = 0; i < visuals.Count; i++)
        {
            if (visuals[i].IsActiveAndEnabled)
            {
                if (n == drawOrder.Length)
                {
                    Array.Resize(ref drawOrder, n * 2);
                }

                drawOrder[n++] = visuals[i];
            }
        }

        Array.Sort(drawOrder, 0, n, ByOrder);
        for (int i = 0; i < n; i++)
        {
            drawOrder[i].Draw(Frame.World);
        }

        Array.Clear(drawOrder, 0, n);

        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                canvases[i].DrawCanvas(Frame.Canvas);
            }
        }
    }

    private sealed class VisualOrder : IComparer<Visual>
    {
        public int Compare(Visual? a, Visual? b)
        {
            int c = a!.Order.CompareTo(b!.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    private sealed class CanvasOrder : IComparer<CanvasLayer>
    {
        public int Compare(CanvasLayer? a, CanvasLayer? b) => a!.SortOrder.CompareTo(b!.SortOrder);
    }
}
