using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Effects;

/// <summary>
/// Makes the lightning chain's bolt flicker: each frame its width jumps a little and a short fork splits off one of
/// its bends. Looks only: it draws from the effects' random source, never the game's.
/// </summary>
public sealed class LightningFlicker : Component
{
    public LineRenderer? fork;

    private SkillLightningChain? chain;
    private LineRenderer? bolt;
    private float baseStart;
    private float baseEnd;

    protected override void BeforeFirstFrame()
    {
        chain = GetComponent<SkillLightningChain>();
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
        fork.Enabled = on;
        if (!on)
        {
            return;
        }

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
}
