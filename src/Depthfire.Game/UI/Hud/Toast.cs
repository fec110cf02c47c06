using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Hud;

/// <summary>The transient message box: hides itself when its time is up and restores its size.</summary>
public sealed class Toast : Component
{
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
            rect.SizeDelta = new Vector2(512.1f, 90f);
        }

        UIRect? text = SceneObject.GetComponentInChildren<UILabel>(true)?.GetComponent<UIRect>();
        if (text != null && text != rect)
        {
            text.SizeDelta = new Vector2(501.5f, 90f);
        }
    }
}
