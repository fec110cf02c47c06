using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// Text placed in the rectangle by <see cref="Align"/> and <see cref="VerticalAlign"/>. Widths come from the scene's
/// <see cref="ITextMeasurer"/> service (the renderer), or an approximation when there is none. Lines are measured
/// only when the text, the sizes or the box change. Text scales with the node but does not turn.
/// </summary>
public sealed class UILabel : UIGraphic
{
    private readonly TextLines lines = new();
    private ITextMeasurer? measurer;
    private string? builtText;
    private float builtHeight;
    private FontKind builtFont;
    private bool builtWrap;
    private bool builtBestFit;
    private float builtStep;
    private float builtMin;
    private Vector2 builtBox;
    private float fittedHeight;

    public string Text = "";

    /// <summary>Text height in the rectangle's units (pixels at scale 1).</summary>
    public float FontHeight = 24f;

    public FontKind Font = FontKind.Body;

    public TextAlign Align = TextAlign.Left;

    public UIVerticalAlign VerticalAlign = UIVerticalAlign.Middle;

    public UITextEffect Effect = UITextEffect.None;

    public Rgba EffectColor = new(0, 0, 0, 200);

    /// <summary>Offset of the shadow or outline copies, in the rectangle's units.</summary>
    public float EffectDistance = 2f;

    /// <summary>Breaks lines at spaces (and between CJK characters) to fit the width.</summary>
    public bool Wrap;

    /// <summary>Shrinks the text (not below <see cref="MinFontHeight"/>) until it fits the rectangle.</summary>
    public bool BestFit;

    public float MinFontHeight = 10f;

    /// <summary>What each step of <see cref="BestFit"/> keeps of the height: finer steps land nearer the largest that fits, at more measuring.</summary>
    public float FitStep = 0.9f;

    /// <summary>Distance between line tops as a multiple of the height.</summary>
    public float LineSpacing = 1.2f;

    /// <summary>The height the text is drawn at after fitting (local units), as of the last draw or <see cref="Refresh"/>.</summary>
    public float FittedHeight => fittedHeight;

    public int LineCount => lines.Count;

    /// <summary>The width of the text on one line at <see cref="FontHeight"/>.</summary>
    public float PreferredWidth => Measurer.MeasureText(Text, FontHeight, Font);

    private ITextMeasurer Measurer
    {
        get
        {
            if (measurer == null || measurer == ApproximateTextMeasurer.Instance)
            {
                measurer = Scene.Services.Find<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
            }

            return measurer;
        }
    }

    /// <summary>Back as built: the template's text and settings, measured again at the next draw.</summary>
    protected internal override void PutBackBuilt(Component built)
    {
        base.PutBackBuilt(built);
        var b = (UILabel)built;
        (Text, FontHeight, Font, Align, VerticalAlign) = (b.Text, b.FontHeight, b.Font, b.Align, b.VerticalAlign);
        (Effect, EffectColor, EffectDistance, Wrap, BestFit, MinFontHeight, FitStep, LineSpacing) = (b.Effect, b.EffectColor, b.EffectDistance, b.Wrap, b.BestFit, b.MinFontHeight, b.FitStep, b.LineSpacing);
        (builtText, builtHeight, builtFont, builtWrap, builtBestFit, builtMin, builtStep, builtBox, fittedHeight) = (b.builtText, b.builtHeight, b.builtFont, b.builtWrap, b.builtBestFit, b.builtMin, b.builtStep, b.builtBox, b.fittedHeight);
    }

    /// <summary>Re-measures now for the rectangle's last laid-out size (drawing does this by itself).</summary>
    public void Refresh() => EnsureLines(Rect.LayoutSize);

    protected internal override void Draw(DrawList list, UIRect rect)
    {
        string text = Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Rgba color = Shade(Color, rect.WorldAlpha);
        Vector2 scale = rect.WorldScale;
        if (color.A == 0 || scale.X < 1e-4f || scale.Y < 1e-4f)
        {
            return;
        }

        EnsureLines(rect.LayoutSize);
        float s = scale.Y;
        UIBox box = rect.CanvasBounds;
        float h = fittedHeight * s;
        float step = h * LineSpacing;
        float block = h + ((lines.Count - 1) * step);
        float top = VerticalAlign switch
        {
            UIVerticalAlign.Top => box.Y,
            UIVerticalAlign.Bottom => box.Bottom - block,
            _ => box.Y + ((box.Height - block) / 2f),
        };

        Rgba effect = Effect == UITextEffect.None ? Rgba.Transparent : Shade(EffectColor, rect.WorldAlpha);
        float d = EffectDistance * s;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = lines.Width(i) * s;
            float x = Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.X + ((box.Width - w) / 2f),
            };
            DrawLine(list, lines.Line(i), new Vector2(x, top + (i * step)), h, color, effect, d);
        }
    }

    private void DrawLine(DrawList list, string line, Vector2 at, float h, Rgba color, Rgba effect, float d)
    {
        if (line.Length == 0)
        {
            return;
        }

        if (effect.A > 0)
        {
            if (Effect == UITextEffect.Shadow)
            {
                list.Text(line, at + new Vector2(d, d), h, effect, TextAlign.Left, Font);
            }
            else
            {
                list.Text(line, at + new Vector2(-d, -d), h, effect, TextAlign.Left, Font);
                list.Text(line, at + new Vector2(d, -d), h, effect, TextAlign.Left, Font);
                list.Text(line, at + new Vector2(-d, d), h, effect, TextAlign.Left, Font);
                list.Text(line, at + new Vector2(d, d), h, effect, TextAlign.Left, Font);
            }
        }

        list.Text(line, at, h, color, TextAlign.Left, Font);
    }

    private void EnsureLines(Vector2 box)
    {
        // The box matters only to wrapping and fitting.
        Vector2 key = Wrap || BestFit ? box : Vector2.Zero;
        bool sameText = ReferenceEquals(builtText, Text) || string.Equals(builtText, Text, StringComparison.Ordinal);
        if (sameText && builtHeight == FontHeight && builtFont == Font && builtWrap == Wrap
            && builtBestFit == BestFit && builtMin == MinFontHeight && builtStep == FitStep && builtBox == key)
        {
            builtText = Text; // an equal string built anew: compare by reference next time
            return;
        }

        builtText = Text;
        builtHeight = FontHeight;
        builtFont = Font;
        builtWrap = Wrap;
        builtBestFit = BestFit;
        builtMin = MinFontHeight;
        builtStep = FitStep;
        builtBox = key;

        ITextMeasurer m = Measurer;
        float h = FontHeight;
        lines.Build(Text, h, Font, m, Wrap, box.X);
        for (int guard = 0; BestFit && guard < 32 && h > MinFontHeight && !Fits(h, box); guard++)
        {
            float next = h * FitStep;
            if (!Wrap && lines.Widest > box.X && lines.Widest > 0f)
            {
                next = MathF.Min(h * 0.999f, h * box.X / lines.Widest);
            }

            if (!Wrap && lines.Count == 1 && h > box.Y)
            {
                next = MathF.Min(next, box.Y);
            }

            h = MathF.Max(MinFontHeight, next);
            lines.Build(Text, h, Font, m, Wrap, box.X);
        }

        fittedHeight = h;
    }

    private bool Fits(float h, Vector2 box)
    {
        float block = h + ((lines.Count - 1) * h * LineSpacing);
        return lines.Widest <= box.X + 0.01f && block <= box.Y + 0.01f;
    }
}
