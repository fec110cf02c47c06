using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// Makes the lightning chain's bolt flicker: each frame its width jumps a little and a short fork splits off one of
/// its bends. Looks only: it draws from the effects' random source, never the game's. Under "reduce flashing" the
/// bolt keeps one shape for <see cref="FlashRules.BoltHold"/> seconds (its ends still follow the craft), at its own
/// width and without the fork, so it no longer strobes.
/// </summary>
public sealed class LightningFlicker : Component
{
    public LineRenderer? fork;

    private SkillLightningChain? chain;
    private LineRenderer? bolt;
    private float baseStart;
    private float baseEnd;
    private SettingsStore? store;
    private readonly List<Vector3> held = new(32);
    private float holdTimer;

    protected override void BeforeFirstFrame()
    {
        chain = GetComponent<SkillLightningChain>();
        store = Scene.Services.Find<SettingsStore>();
        bolt = GetComponent<LineRenderer>(); // the bolt itself; the fork is on a child
        if (bolt != null)
        {
            baseStart = bolt.StartWidth;
            baseEnd = bolt.EndWidth;
        }
    }

    protected override void OnFrame()
    {
        if (fork == null || chain == null || bolt == null)
        {
            return;
        }

        IReadOnlyList<Vector3> points = chain.Points;
        bool on = bolt.Enabled && points.Count >= 4 && Clock.TimeScale != 0;
        bool steady = FlashRules.Reduce(store);
        fork.Enabled = on && !steady;
        if (!on)
        {
            held.Clear();
            return;
        }

        if (steady)
        {
            Hold(points);
            return;
        }

        held.Clear();

        var fx = Scene.EffectRandom;
        float w = fx.Range(0.6f, 1.5f);
        bolt.StartWidth = baseStart * w;
        bolt.EndWidth = baseEnd * w;

        // Split off a bend in the first half, run a jagged three-segment tail off to one side.
        int at = fx.Range(1, (points.Count / 2) + 1);
        Vector3 from = points[at];
        Vector3 along = points[at + 1] - from;
        var side = new Vector3(-along.Y, along.X, 0) * fx.Range(-0.8f, 0.8f);
        fork.PositionCount = 4;
        fork.SetPosition(0, from);
        Vector3 p = from;
        for (int i = 1; i < 4; i++)
        {
            p += (along * 0.45f) + (side * 0.5f) + new Vector3(fx.Range(-0.2f, 0.2f), fx.Range(-0.2f, 0.2f), 0);
            fork.SetPosition(i, p);
        }
    }

    /// <summary>Draws the held shape between this frame's ends; takes a new shape when the hold runs out.</summary>
    private void Hold(IReadOnlyList<Vector3> points)
    {
        bolt!.StartWidth = baseStart;
        bolt.EndWidth = baseEnd;
        holdTimer -= DeltaTime;
        if (held.Count != points.Count || holdTimer <= 0f)
        {
            held.Clear();
            for (int i = 0; i < points.Count; i++)
            {
                held.Add(points[i]);
            }

            holdTimer = FlashRules.BoltHold;
        }

        int last = held.Count - 1;
        Vector3 startMove = points[0] - held[0];
        Vector3 endMove = points[last] - held[last];
        for (int i = 0; i <= last; i++)
        {
            bolt.SetPosition(i, held[i] + Vector3.Lerp(startMove, endMove, i / (float)last));
        }
    }
}
