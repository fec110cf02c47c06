using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

/// <summary>A scene with one canvas, a pointer the test drives, and helpers to place rectangles.</summary>
internal sealed class UIFixture
{
    public UIFixture()
    {
        Canvas = Scene.Create("Canvas").AddComponent<UICanvas>();
    }

    public Scene Scene { get; } = new();

    public InputState Input { get; } = new();

    public UICanvas Canvas { get; }

    public ReadOnlySpan<DrawCommand> Commands => Scene.Frame.Canvas.Items;

    /// <summary>A rectangle under the canvas (or a parent) with the given anchors, pivot, anchored position and size delta.</summary>
    public UIRect Place(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        UIRect r = UIRect.Create(Scene, name, parent ?? Canvas.SceneObject);
        r.SetAnchors(anchorMin, anchorMax);
        r.Pivot = pivot;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>A rectangle whose canvas bounds are (x, y, w, h) in pointer pixels (y down), under the canvas.</summary>
    public UIRect Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
        => Place(name, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), parent);

    /// <summary>One frame with the pointer at (x, y) in canvas pixels, button down or up.</summary>
    public void Frame(float x, float y, bool down)
    {
        Input.SetPointer(new Vector2(x, y), down);
        Scene.Step(Input, 1f / 60f);
    }

    /// <summary>Runs a pointer path written "x,y,d;x,y,d" (d is 1 for down, 0 for up).</summary>
    public void Path(string path)
    {
        foreach (string step in path.Split(';'))
        {
            string[] p = step.Split(',');
            Frame(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), p[2] == "1");
        }
    }

    public void Step() => Scene.Step(Input, 1f / 60f);
}
