/*
 * Spawns a damage number over a world point and animates it until it removes itself. Show creates
 * the object from its template and fills in the amount and critical flag, which BeforeFirstFrame
 * later turns into text and style. OnFrame then grows and lifts the number from the start position
 * recorded there.
 */
using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI;

/// <summary>The damage number: pops up where a unit was hit, grows from nothing, eases up 90 units and goes.</summary>
public sealed class HitText : Component
{
    public const string Path = "UI/HitTxt";

    public int num;
    public UILabel? txt;
    public Vector2 stPos;

    /// <summary>A critical hit's number is drawn larger and in yellow.</summary>
    public bool critical;

    /// <summary>Shows <paramref name="num"/> over a world point, in the damage-number layer of "Canvas" (under the HUD).</summary>
    public static void Show(Scene scene, Vector2 world, int num, bool critical = false)
    {
        SceneObject? root = scene.Find("Canvas");
        // Falls back to the canvas itself when it has no damage-number layer.
        SceneObject? canvas = root?.Find(Content.Widgets.BattleScreens.HitTextLayer) ?? root;
        if (canvas == null || !scene.Templates.Has(Path) || BattleManager._instance?.BattleEnded == true)
        {
            return;
        }

        Vector3 at = UISpace.WorldToUI(scene, new Vector3(world, 0));
        SceneObject o = scene.Instantiate(Path, at, 0f, canvas);
        HitText? h = o.GetComponent<HitText>();
        if (h != null)
        {
            h.num = num;
            h.critical = critical;
        }
    }

    private static readonly Engine.Graphics.Rgba CriticalColor = Engine.Graphics.Rgba.Hex("#FFD84A");

    protected override void BeforeFirstFrame()
    {
        txt = GetComponent<UILabel>();
        if (txt != null)
        {
            txt.Text = "-" + num.ToString(CultureInfo.InvariantCulture);
            if (critical)
            {
                txt.Color = CriticalColor;
                txt.FontHeight *= 1.45f;
            }
        }

        // The start height is kept because OnFrame measures the whole rise from it.
        Vector3 p = Node.WorldPosition;
        stPos = new Vector2(p.X, p.Y);
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        Node.LocalScale += new Vector3(4 * dt, 4 * dt, 0);
        Vector3 p = Node.WorldPosition;
        if (p.Y < stPos.Y + 90)
        {
            float t = MathF.Min(1f, 5 * dt);
            // The target lies 10 units past the 90 limit because each step covers only a share of
            // the remaining distance; aimed at 90 itself, the easing would slow down short of the
            // end. At 60 frames a second t is about 0.083, so the limit is passed after 27 steps,
            // roughly 0.45 seconds, at a scale near 1.8.
            Vector2 target = new(stPos.X, stPos.Y + 100);
            Vector2 now = new(p.X, p.Y);
            Vector2 next = now + ((target - now) * t);
            Node.WorldPosition = new Vector3(next, 0);
        }
        else
        {
            Scene.Destroy(SceneObject);
        }
    }
}
