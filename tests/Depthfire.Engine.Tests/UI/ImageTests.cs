/*
 * Checks the draw commands an image produces, both as a plain colour box and as a sprite. Tests
 * place an image on the 1280 × 720 canvas, step once and read the commands' position, size, scale
 * and rotation. A box is positioned by its top-left corner but a sprite by its pivot, so the
 * expected points differ in kind.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class ImageTests
{
    [Fact]
    public void A_fill_amount_cuts_a_colour_bar_from_its_origin()
    {
        var ui = new UIFixture();
        UIRect r = ui.Box("Bar", 100, 50, 200, 20);
        UIImage left = r.SceneObject.AddComponent<UIImage>();
        left.FillAmount = 0.25f;
        UIImage right = ui.Box("Bar2", 100, 100, 200, 20).SceneObject.AddComponent<UIImage>();
        right.FillAmount = 0.25f;
        right.FillOrigin = UIFillOrigin.Right;

        ui.Step();

        // A quarter of 200 px is 50, and a fill from the left keeps the box's own corner.
        Assert.Equal(new Vector2(100, 50), ui.Commands[0].Position);
        Assert.Equal(new Vector2(50, 20), ui.Commands[0].Size);
        // Filled from the right, the strip starts at 100 + 200 − 50 = 250.
        Assert.Equal(new Vector2(250, 100), ui.Commands[1].Position);
        Assert.Equal(new Vector2(50, 20), ui.Commands[1].Size);
    }

    [Fact]
    public void A_sprite_image_stretches_the_sprite_over_the_rectangle_from_its_pivot()
    {
        var ui = new UIFixture();
        int sprite = ui.Scene.Sprites.Register("Icon", 50, 25, new Vector2(0.5f, 0f), 2f, _ => { });
        UIImage plain = ui.Box("Plain", 100, 100, 100, 100).SceneObject.AddComponent<UIImage>();
        plain.Sprite = sprite;
        UIImage kept = ui.Box("Kept", 300, 100, 100, 100).SceneObject.AddComponent<UIImage>();
        kept.Sprite = sprite;
        kept.PreserveAspect = true;

        ui.Step();

        // Stretched: the sprite's bottom-middle pivot at the box's bottom middle, scaled 2 × 4.
        Assert.Equal(DrawKind.Sprite, ui.Commands[0].Kind);
        Assert.Equal(new Vector2(150, 200), ui.Commands[0].Position);
        // The 100 × 100 box over the 50 × 25 sprite gives 2 across and 4 up.
        Assert.Equal(new Vector2(2, 4), ui.Commands[0].Scale);

        // Kept: 100 × 50, centred, so its bottom sits 25 px above the box's bottom.
        Assert.Equal(new Vector2(350, 175), ui.Commands[1].Position);
        // Keeping the aspect takes the smaller of those two scales for both axes.
        Assert.Equal(new Vector2(2, 2), ui.Commands[1].Scale);
    }

    [Fact]
    public void A_colour_box_draws_its_outline_after_the_fill()
    {
        var ui = new UIFixture();
        UIImage panel = ui.Box("Panel", 10, 10, 300, 200).SceneObject.AddComponent<UIImage>();
        panel.CornerRadius = 8;
        panel.OutlineColor = new Rgba(0, 255, 255);
        panel.OutlineThickness = 2;

        ui.Step();

        // One command for the fill and one for the outline; the order matters, since the later one
        // is drawn on top.
        Assert.Equal(2, ui.Commands.Length);
        Assert.Equal(DrawKind.Rect, ui.Commands[0].Kind);
        Assert.Equal(DrawKind.RectOutline, ui.Commands[1].Kind);
        // The outline needs the same corner radius as the fill, or the two would part at the
        // corners.
        Assert.Equal(8f, ui.Commands[1].Radius);
        Assert.Equal(2f, ui.Commands[1].Thickness);
    }

    [Theory]
    // An 80 × 20 sprite with its pivot at its left middle, on a centred 80 × 20 rectangle.
    [InlineData(90f, 1f, 640f, 400f, 90f, 1f)] // a quarter turn left: the pivot swings below the centre; draw commands keep counter-clockwise angles
    [InlineData(0f, -1f, 680f, 360f, 0f, -1f)] // mirrored: a negative x scale, and the pivot lands on the right
    [InlineData(90f, -1f, 640f, 320f, 90f, -1f)] // both
    public void A_sprite_turns_and_mirrors_with_its_node(float rotation, float scaleX, float x, float y, float canvasRotation, float spriteScaleX)
    {
        var ui = new UIFixture();
        int sprite = ui.Scene.Sprites.Register("Arrow", 80, 20, new Vector2(0f, 0.5f), 1f, _ => { });
        // Centred on (640, 360), so the unturned pivot is 40 px to the left, at x = 600.
        UIRect r = ui.Place("Arrow", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(80, 20));
        r.SceneObject.AddComponent<UIImage>().Sprite = sprite;

        r.Rotation = rotation;
        // Mirroring applies before the turn. With both, the pivot offset (−40, 0) becomes (40, 0)
        // and then (0, 40) with y up, which is canvas y = 360 − 40 = 320.
        r.Scale = new Vector2(scaleX, 1);
        ui.Step();

        DrawCommand c = ui.Commands[0];
        // Compared to three decimals, because turning by sine and cosine leaves small rounding
        // errors.
        Assert.Equal(x, c.Position.X, 3);
        Assert.Equal(y, c.Position.Y, 3);
        Assert.Equal(canvasRotation, c.Rotation, 3);
        Assert.Equal(spriteScaleX, c.Scale.X, 3);
        Assert.Equal(1f, c.Scale.Y, 3);
    }
}
