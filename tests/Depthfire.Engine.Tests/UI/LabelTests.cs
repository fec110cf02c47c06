/*
 * Checks how a label places, shrinks, wraps, decorates and scales its text. Most tests register a
 * FixedWidthMeasurer, which makes a character half as wide as the text is high, so that expected
 * positions can be worked out by hand. The label asks that measurer for widths when the fixture
 * steps, and the tests read the resulting text commands. The last test leaves the measurer out and
 * expects the built-in approximation instead.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class LabelTests
{
    // A 200 × 60 box at the canvas's top-left; "abcd" at height 20 is 40 wide.
    [Theory]
    [InlineData(TextAlign.Left, UIVerticalAlign.Top, 0f, 0f)]
    [InlineData(TextAlign.Center, UIVerticalAlign.Middle, 80f, 20f)]
    [InlineData(TextAlign.Right, UIVerticalAlign.Bottom, 160f, 40f)]
    [InlineData(TextAlign.Right, UIVerticalAlign.Top, 160f, 0f)]
    [InlineData(TextAlign.Left, UIVerticalAlign.Bottom, 0f, 40f)]
    public void Text_is_placed_by_its_alignment(TextAlign align, UIVerticalAlign vertical, float x, float y)
    {
        var ui = WithMeasurer(out _);
        UILabel label = Label(ui, "abcd");
        label.Align = align;
        label.VerticalAlign = vertical;

        ui.Step();

        DrawCommand text = Assert.Single(ui.Commands.ToArray());
        Assert.Equal(DrawKind.Text, text.Kind);
        Assert.Equal("abcd", text.Text);
        // Centred, the free space is halved: (200 − 40) / 2 = 80 and (60 − 20) / 2 = 20. Right and
        // bottom take all of it, 160 and 40.
        Assert.Equal(new Vector2(x, y), text.Position);
        Assert.Equal(20f, text.Size.Y);
    }

    [Theory]
    [InlineData("abcdefghij", 40f, 20f)] // 200 wide at 40: shrinks to the 100 px box
    [InlineData("abcd", 40f, 30f)] // fits across, but the box is only 30 high
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmn", 40f, 8f)] // stops at the minimum
    [InlineData("ab", 20f, 20f)] // already fits
    public void Best_fit_shrinks_the_text_into_the_box(string text, float height, float fitted)
    {
        var ui = WithMeasurer(out _);
        UILabel label = Label(ui, text, 100, 30);
        label.FontHeight = height;
        label.BestFit = true;
        // The 40-letter case is 20 times as wide as it is high, so 100 px would need height 5; the
        // minimum holds it at 8 and the text overflows.
        label.MinFontHeight = 8;

        ui.Step();

        Assert.Equal(fitted, label.FittedHeight, 3);
        // The fitted height must reach the draw command as well as the property.
        Assert.Equal(fitted, ui.Commands[0].Size.Y, 3);
    }

    [Theory]
    [InlineData(UITextEffect.Shadow, 2)]
    [InlineData(UITextEffect.Outline, 5)]
    [InlineData(UITextEffect.None, 1)]
    public void Effects_draw_copies_behind_the_text(UITextEffect effect, int commands)
    {
        var ui = WithMeasurer(out _);
        UILabel label = Label(ui, "abcd");
        label.Align = TextAlign.Left;
        label.VerticalAlign = UIVerticalAlign.Top;
        label.Effect = effect;
        label.EffectColor = new Rgba(1, 2, 3);
        label.EffectDistance = 2;

        ui.Step();

        ReadOnlySpan<DrawCommand> items = ui.Commands;
        // One copy for a shadow and four for an outline, plus the text itself.
        Assert.Equal(commands, items.Length);
        // The text comes last, so it lies over its copies, and it keeps its own colour and place.
        Assert.Equal(Rgba.White, items[^1].Color);
        Assert.Equal(Vector2.Zero, items[^1].Position);
        for (int i = 0; i < items.Length - 1; i++)
        {
            Assert.Equal(new Rgba(1, 2, 3), items[i].Color);
            // The copies are shifted diagonally, 2 px on both axes. The sign differs between
            // copies, so the size alone is compared.
            Assert.Equal(2f, MathF.Abs(items[i].Position.X));
            Assert.Equal(2f, MathF.Abs(items[i].Position.Y));
        }
    }

    [Theory]
    [InlineData("aa bb cc", 26f, "aa bb|cc")]
    [InlineData("aa bb cc", 100f, "aa bb cc")]
    [InlineData("aaaaaa bb", 20f, "aaaaaa|bb")] // a word wider than the box stays whole
    [InlineData("一二三四五", 21f, "一二三四|五")] // CJK breaks between characters
    [InlineData("ab\ncd", 100f, "ab|cd")] // line feeds always break
    public void Wrapping_breaks_lines_to_fit_the_width(string text, float width, string expected)
    {
        var ui = WithMeasurer(out _);
        UILabel label = Label(ui, text, width, 100);
        // At height 10 a character is 5 px wide: "aa bb" takes 25 and fits in 26, while "aa bb cc"
        // needs 40 and breaks.
        label.FontHeight = 10;
        label.Wrap = true;
        label.VerticalAlign = UIVerticalAlign.Top;

        ui.Step();

        ReadOnlySpan<DrawCommand> items = ui.Commands;
        string[] lines = expected.Split('|');
        // A line becomes one command of its own, so the count also catches an empty extra line.
        Assert.Equal(lines.Length, items.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            // The space at a break belongs to neither line: "aa bb" ends without it and "cc"
            // starts without it.
            Assert.Equal(lines[i], items[i].Text);
            Assert.Equal(i * 10f * label.LineSpacing, items[i].Position.Y, 3);
        }
    }

    [Fact]
    public void Text_is_measured_again_only_when_it_changes()
    {
        var ui = WithMeasurer(out FixedWidthMeasurer measurer);
        UILabel label = Label(ui, "100/100");
        label.Align = TextAlign.Center;
        ui.Step();
        // The count after the first frame is the baseline; a later frame with the same text must
        // not raise it.
        int first = measurer.Calls;

        ui.Step();
        // Joining at run time yields a different string object, so a check by reference would
        // measure again.
        label.Text = string.Concat("100", "/100"); // equal text, new string
        ui.Step();
        Assert.Equal(first, measurer.Calls);

        label.Text = "80/100";
        ui.Step();
        Assert.True(measurer.Calls > first);
        // Six characters at height 20 are 60 px wide; half of that left of the box's middle at 100
        // gives 70.
        Assert.Equal(100f - (6 * 10 / 2f), ui.Commands[0].Position.X);
    }

    [Fact]
    public void Scaling_the_node_scales_the_text_about_the_pivot()
    {
        var ui = WithMeasurer(out _);
        UIRect r = ui.Place("T", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 60));
        UILabel label = r.SceneObject.AddComponent<UILabel>();
        label.Text = "abcd";
        label.FontHeight = 20;
        label.Align = TextAlign.Center;

        // Changes the node's scale and leaves FontHeight at 20, so the larger text has to come
        // from the transform.
        r.Scale = new Vector2(2, 2);
        ui.Step();

        Assert.Equal(40f, ui.Commands[0].Size.Y);
        // The text grows from 40 × 20 to 80 × 40 around the centre (640, 360), so its corner lies
        // half of that up and to the left.
        Assert.Equal(new Vector2(640 - 40, 360 - 20), ui.Commands[0].Position);
    }

    [Fact]
    public void A_scene_without_a_measurer_falls_back_to_an_approximation()
    {
        var ui = new UIFixture();
        UILabel label = Label(ui, "ab");
        // Right alignment makes the measured width show up in the x position, which is otherwise
        // hard to observe.
        label.Align = TextAlign.Right;
        float width = ApproximateTextMeasurer.Instance.MeasureText("ab", 20, FontKind.Body);

        ui.Step();

        // A measurer returning zero would still pass the position check, so the width is tested
        // first.
        Assert.True(width > 0);
        Assert.Equal(200f - width, ui.Commands[0].Position.X, 3);
    }

    private static UIFixture WithMeasurer(out FixedWidthMeasurer measurer)
    {
        var ui = new UIFixture();
        measurer = new FixedWidthMeasurer();
        // Registered under the interface type, and before a label exists, so the first measurement
        // already uses it. The caller gets the same instance back to read its call count.
        ui.Scene.Services.Set<ITextMeasurer>(measurer);
        return ui;
    }

    /// <summary>
    /// Puts the label in the canvas's top-left corner, so that positions in the box equal canvas
    /// positions. Tests that need another height set FontHeight afterwards.
    /// </summary>
    private static UILabel Label(UIFixture ui, string text, float w = 200, float h = 60)
    {
        UILabel label = ui.Box("Txt", 0, 0, w, h).SceneObject.AddComponent<UILabel>();
        label.Text = text;
        label.FontHeight = 20;
        return label;
    }
}
