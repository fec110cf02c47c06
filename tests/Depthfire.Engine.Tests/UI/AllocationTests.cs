/*
 * Guards the rule that pointer routing and drawing make no garbage once the screen has settled.
 * The test builds a screen of panels, a label, a grid, a button and a drag pad, warms it up, then
 * compares the thread's allocation counter before and after 300 frames. Frame supplies the pointer
 * input, which repeats every 30 frames.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class AllocationTests
{
    [Fact]
    public void Routing_and_drawing_a_busy_screen_allocate_nothing_per_frame()
    {
        var ui = new UIFixture();
        UIImage panel = ui.Box("Panel", 20, 20, 700, 120).SceneObject.AddComponent<UIImage>();
        panel.CornerRadius = 6;
        panel.OutlineColor = new Rgba(0, 255, 255);
        panel.OutlineThickness = 1;
        UILabel score = ui.Box("Score", 10, 10, 300, 30, panel.SceneObject).SceneObject.AddComponent<UILabel>();
        score.Text = "SCORE 1200";
        score.Effect = UITextEffect.Outline;
        score.Align = TextAlign.Center;
        UIRect bar = ui.Box("HPBar", 10, 60, 600, 20, panel.SceneObject);
        UIGridLayout grid = bar.SceneObject.AddComponent<UIGridLayout>();
        // Eight cells and seven gaps take 8 × 73 + 7 × 2 = 598 of the bar's 600 px.
        grid.CellSize = new Vector2(73, 20);
        grid.Spacing = new Vector2(2, 0);
        for (int i = 0; i < 8; i++)
        {
            UIRect point = UIRect.Create(ui.Scene, "HPPoint", bar.SceneObject);
            UIRect.Create(ui.Scene, "PointFg", point.SceneObject).SceneObject.AddComponent<UIImage>().Color = new Rgba(0, 240, 0);
        }

        ButtonTests.Button(ui, "Pause", 1180, 20, 80, 80).onClick.Add(() => { });
        UIRect pad = ui.Box("MovePad", 40, 460, 220, 220);
        pad.SceneObject.AddComponent<UIDragArea>();
        UIRect.Create(ui.Scene, "Img", pad.SceneObject).SceneObject.AddComponent<UIImage>();

        // One full input cycle runs first, so one-time costs such as growing buffers fall outside
        // the measurement.
        for (int i = 0; i < 30; i++)
        {
            Frame(ui, i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 30; i < 330; i++)
        {
            Frame(ui, i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Presses the pad, drags around, releases, hovers the pause button, again and again.
    private static void Frame(UIFixture ui, int i)
    {
        int phase = i % 30;
        if (phase < 20)
        {
            // Held for phases 0 to 18 and released at phase 19, inside the pad throughout.
            ui.Frame(150 + phase, 570 - phase, phase < 19);
        }
        else
        {
            ui.Frame(1200, 50 + phase, false);
        }
    }
}
