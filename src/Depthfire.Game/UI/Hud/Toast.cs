using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Hud;

/// <summary>The transient message box: hides itself when its time is up and restores its size.</summary>
public sealed class Toast : Component
{
    /// <summary>The box's size and its text's at rest: low enough to sit between the card panel's cards and buttons.</summary>
    public static readonly Vector2 BoxSize = new(512.1f, 64f), TextSize = new(501.5f, 64f);

    public float showTime = 1.5f;
    public float showTimer;

    // The box's and its text's height at rest: the template's, or a larger interface size's flatter one.
    private float restHeight = BoxSize.Y;

    /// <summary>Sets the height the box and its text have, now and after each message.</summary>
    public void SetRestHeight(float height)
    {
        restHeight = height;
        Rest();
    }

    /// <summary>Shows <paramref name="content"/> for <paramref name="time"/> seconds; a wider box for a long text (its usual size comes back once it hides).</summary>
    public void Show(string content, float time, float? width = null)
    {
        UILabel? label = SceneObject.GetComponentInChildren<UILabel>(true);
        if (label != null)
        {
            label.Text = content;
        }

        if (width is float wide)
        {
            UIRect? rect = GetComponent<UIRect>();

            // Drawn larger at a larger interface size, the box stays within the screen's width.
            float w = MathF.Min(wide, (UISpace.Width - 20f) / MathF.Max(1f, rect?.Scale.X ?? 1f));
            if (rect != null)
            {
                rect.SizeDelta = new Vector2(w, rect.SizeDelta.Y);
            }

            // The text keeps the template's margin inside the box.
            UIRect? text = label?.GetComponent<UIRect>();
            if (text != null && text != rect)
            {
                text.SizeDelta = new Vector2(w - 10.6f, text.SizeDelta.Y);
            }
        }

        showTimer = time;
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (showTimer > 0)
        {
            Countdown.Tick(ref showTimer, DeltaTime);
            return;
        }

        showTimer = showTime;
        SceneObject.SetActive(false);
        Rest();
    }

    private void Rest()
    {
        UIRect? rect = GetComponent<UIRect>();
        if (rect != null)
        {
            rect.SizeDelta = new Vector2(BoxSize.X, restHeight);
        }

        UIRect? text = SceneObject.GetComponentInChildren<UILabel>(true)?.GetComponent<UIRect>();
        if (text != null && text != rect)
        {
            text.SizeDelta = new Vector2(TextSize.X, restHeight);
        }
    }
}
