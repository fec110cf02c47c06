using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// The damage number: pops up where a unit was hit, grows from nothing, eases up 90 units and goes. Spawned through
/// the <see cref="ShotPool"/>; a spent number waits switched off, and the texts of the numbers are made once each.
/// </summary>
public sealed class HitText : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    public const string Path = "UI/HitTxt";

    public int num;
    public UILabel? txt;
    public Vector2 stPos;

    /// <summary>A critical hit's number is drawn larger and in yellow.</summary>
    public bool critical;

    // A batch of hits repeats the same few numbers: their texts are kept, up to a bound.
    private const int MaxTexts = 4096;
    private static readonly Dictionary<int, string> Texts = [];

    // The label as the template made it, before a critical hit enlarged and coloured it.
    private Engine.Graphics.Rgba plainColor;
    private float plainHeight;

    /// <summary>Shows <paramref name="num"/> over a world point, in the damage-number layer of "Canvas" (under the HUD).</summary>
    public static void Show(Scene scene, Vector2 world, int num, bool critical = false)
    {
        SceneObject? root = scene.Find("Canvas");
        SceneObject? canvas = root?.Find(Content.Widgets.BattleScreens.HitTextLayer) ?? root;
        if (canvas == null || !scene.Templates.Has(Path) || BattleManager._instance?.BattleEnded == true)
        {
            return;
        }

        Vector3 at = UISpace.WorldToUI(scene, new Vector3(world, 0));
        SceneObject o = ShotPool.Spawn(scene, Path, at, 0f, canvas);
        HitText? h = o.GetComponent<HitText>();
        if (h != null)
        {
            h.num = num;
            h.critical = critical;
        }
    }

    private static readonly Engine.Graphics.Rgba CriticalColor = Engine.Graphics.Rgba.Hex("#FFD84A");

    /// <summary>How far a number rises (interface pixels) before it goes.</summary>
    public const float Rise = 100f;

    /// <summary>The highest a number's top may come, in canvas pixels from the top: below the HUD and the enemy bars there.</summary>
    public const float HighestTop = HpBar.HudBand + 24f;

    /// <summary>The text of a damage number, "-" and the number.</summary>
    public static string TextOf(int num)
    {
        lock (Texts)
        {
            if (Texts.TryGetValue(num, out string? text))
            {
                return text;
            }

            text = "-" + num.ToString(CultureInfo.InvariantCulture);
            if (Texts.Count < MaxTexts)
            {
                Texts[num] = text;
            }

            return text;
        }
    }

    protected override void BeforeFirstFrame()
    {
        txt = GetComponent<UILabel>();
        if (txt != null)
        {
            (plainColor, plainHeight) = (txt.Color, txt.FontHeight);
        }

        Arm();
    }

    /// <summary>Back in the pool: blank, plain, shown anew by the next hit.</summary>
    public void Spent()
    {
        if (txt != null)
        {
            (txt.Text, txt.Color, txt.FontHeight) = ("", plainColor, plainHeight);
        }
    }

    private void Arm()
    {
        // Numbers grow with the interface size, and so does the HUD band they must stay under.
        int percent = Scaling.InterfaceScale.PercentOf(Scene);
        float size = percent / 100f;
        if (txt != null)
        {
            // A hit the shield took whole is no damage: no "-0" over the submarine.
            txt.Text = num == 0 ? "" : TextOf(num);
            txt.FontHeight *= size;
            if (critical)
            {
                txt.Color = CriticalColor;
                txt.FontHeight *= 1.45f;
            }
        }

        // A number must be read: it rises no higher than the HUD and the enemy bars under it (a boss on the
        // surface is hit right below the level panel).
        Vector3 p = Node.WorldPosition;
        float half = (txt?.FontHeight ?? 30f) / 2f;
        float highest = UISpace.Height - HighestTop - Rise - half;
        if (p.Y > highest)
        {
            p.Y = highest;
            Node.WorldPosition = p;
        }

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
            Vector2 target = new(stPos.X, stPos.Y + Rise);
            Vector2 now = new(p.X, p.Y);
            Vector2 next = now + ((target - now) * t);
            Node.WorldPosition = new Vector3(next, 0);
        }
        else
        {
            ShotPool.End(this);
        }
    }
}
