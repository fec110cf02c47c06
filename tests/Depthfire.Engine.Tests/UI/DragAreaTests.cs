/*
 * Checks a drag pad: its begin, drag and end events, and the knob that follows the pointer. Events
 * carry canvas pixels, with y growing downwards, while the knob's position is in local units with
 * y up, so expected values change sign in y. Most tests build the pad with the Pad helper and play
 * pointer frames through the fixture. RimPad shows how a subclass can read and limit the knob
 * after the base class has moved it.
 */
using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class DragAreaTests
{
    [Fact]
    public void Begin_drag_and_end_report_the_pointer_in_canvas_pixels()
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out _);
        var events = new List<string>();
        area.onBeginDrag.Add(p => events.Add($"begin {p.X},{p.Y}"));
        area.onDrag.Add(p => events.Add($"drag {p.X},{p.Y}"));
        area.onEndDrag.Add(p => events.Add($"end {p.X},{p.Y}"));

        // The second frame has not moved, so it reports no drag. The release frame has moved, so
        // it reports a drag and then the end, both at the release point. The last frame only
        // hovers and reports nothing.
        ui.Path("200,500,1;200,500,1;230,480,1;250,470,0;300,300,0");

        Assert.Equal(["begin 200,500", "drag 230,480", "drag 250,470", "end 250,470"], events);
        Assert.False(area.IsDragging);
    }

    [Fact]
    public void A_press_outside_the_area_starts_no_drag()
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out _);
        int begun = 0;
        area.onBeginDrag.Add(_ => begun++);

        // The pointer enters the pad while already held, which must not count as a press on it.
        ui.Path("600,500,1;200,500,1;200,500,0");

        Assert.Equal(0, begun);
    }

    [Fact]
    public void The_knob_moves_by_the_pointer_travel_in_local_units_with_y_up()
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out UIRect knob);
        Vector2 during = default;
        // Reads the knob inside the handler, to prove it has moved before listeners are told.
        area.onDrag.Add(_ => during = knob.AnchoredPosition);
        area.ReturnToCenter = false;

        ui.Path("200,500,1;240,470,1");

        // The press was 20 px right of the centre; the knob moves by the travel only.
        Assert.Equal(new Vector2(40, 30), knob.AnchoredPosition);
        Assert.Equal(knob.AnchoredPosition, during);
        // Measured from the pad's centre, not from the press: (240 − 180, 500 − 470) = (60, 30).
        Assert.Equal(new Vector2(60, 30), area.CanvasToLocal(new Vector2(240, 470)));
    }

    [Fact]
    public void Jumping_to_the_pointer_puts_the_knob_under_it_on_the_press()
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out UIRect knob);
        area.JumpToPointer = true;
        var drags = new List<Vector2>();
        area.onDrag.Add(drags.Add);

        ui.Frame(200, 450, true);

        // The centre is at (180, 500), so the press lies 20 to the right and 50 up.
        Assert.Equal(new Vector2(20, 50), knob.AnchoredPosition);
        // The jump counts as a drag, although the pointer has not moved since the press.
        Assert.Equal([new Vector2(200, 450)], drags);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.06f, 40)]
    public void After_release_the_knob_returns_to_the_centre(float returnTime, int frames)
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out UIRect knob);
        area.ReturnTime = returnTime;

        ui.Path("180,500,1;230,500,1");
        float before = knob.AnchoredPosition.Length();
        ui.Frame(230, 500, false); // the return begins in the release frame
        float after = knob.AnchoredPosition.Length();
        // The release frame is frame 1. With a return time of 0 the loop does not run, so the knob
        // must already be home; with 0.06 s it gets 39 more frames.
        for (int i = 1; i < frames; i++)
        {
            ui.Step();
        }

        Assert.True(after < before);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void A_derived_pad_reads_the_moved_knob_and_can_clamp_it()
    {
        var ui = new UIFixture();
        // The anchor is the canvas's bottom-left corner with y up, so 220 there is 720 − 220 = 500
        // in canvas pixels.
        UIRect r = ui.Place("Pad", new(0, 0), new(0, 0), new(0.5f), new(180, 220), new(200, 200));
        RimPad pad = r.SceneObject.AddComponent<RimPad>();
        UIRect knob = ui.Place("Img", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(60, 60), r.SceneObject);
        ui.Step();

        ui.Path("180,500,1;480,500,1");

        // The pointer travels 300 px to the right; half the pad's width, 100, is the limit.
        Assert.Equal(new Vector2(300, 0), pad.SeenBeforeClamp);
        Assert.Equal(new Vector2(100, 0), knob.AnchoredPosition);
        Assert.Equal(new Vector2(1, 0), pad.Direction);

        ui.Frame(480, 500, false);
        Assert.Equal(Vector2.Zero, pad.Direction);
    }

    [Fact]
    public void A_drag_area_that_goes_inactive_mid_drag_ends_the_drag()
    {
        var ui = new UIFixture();
        UIDragArea area = Pad(ui, out _);
        var ends = new List<Vector2>();
        area.onEndDrag.Add(ends.Add);

        ui.Path("180,500,1;200,490,1");
        area.SceneObject.SetActive(false);
        ui.Frame(210, 480, true);

        // The end reports the last point seen while active, not the (210, 480) of the frame after.
        Assert.Equal([new Vector2(200, 490)], ends);
        Assert.False(area.IsDragging);
    }

    // A 200 × 200 pad centred at canvas (180, 500) with a centred knob "Img".
    private static UIDragArea Pad(UIFixture ui, out UIRect knob)
    {
        UIRect r = ui.Place("Pad", new(0, 0), new(0, 0), new(0.5f), new(180, 220), new(200, 200));
        UIDragArea area = r.SceneObject.AddComponent<UIDragArea>();
        knob = ui.Place("Img", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(60, 60), r.SceneObject);
        return area;
    }

    /// <summary>
    /// A pad that keeps its knob within a circle and exposes the pull as a unit vector, or zero at
    /// rest.
    /// </summary>
    private sealed class RimPad : UIDragArea
    {
        public Vector2 SeenBeforeClamp;

        public Vector2 Direction;

        protected override void OnDrag(Vector2 pointer)
        {
            // The base call moves the knob, so it has to come first; otherwise the clamp would
            // work on the previous frame's position.
            base.OnDrag(pointer);
            Vector2 v = Content!.AnchoredPosition;
            SeenBeforeClamp = v;
            float radius = Rect.SizeDelta.X * 0.5f;
            // A knob at (300, 0) with radius 100 becomes (100, 0); inside the circle it is left
            // alone.
            if (v.Length() > radius)
            {
                v = Vector2.Normalize(v) * radius;
                Content.AnchoredPosition = v;
            }

            // Normalizing a zero vector divides by zero and gives NaN, so a centred knob is
            // handled apart.
            Direction = v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
        }

        protected override void OnEndDrag(Vector2 pointer)
        {
            base.OnEndDrag(pointer);
            // A moving release raises a drag before the end, so the direction has to be cleared
            // here, last.
            Direction = Vector2.Zero;
        }
    }
}
