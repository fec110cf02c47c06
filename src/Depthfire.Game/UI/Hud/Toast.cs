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

    protected override void OnFrame()
    {
        if (showTimer > 0)
        {
            Countdown.Tick(ref showTimer, DeltaTime);
            return;
        }

        showTimer = showTime;
        SceneObject.SetActive(false);
        UIRect? rect = GetComponent<UIRect>();
        if (rect != null)
        {
            rect.SizeDelta = BoxSize;
        }

        UIRect? text = SceneObject.GetComponentInChildren<UILabel>(true)?.GetComponent<UIRect>();
        if (text != null && text != rect)
        {
            text.SizeDelta = TextSize;
        }
    }
}
