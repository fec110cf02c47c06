using Depthfire.Engine.Timing;

namespace Depthfire.Game.Core;

/// <summary>What the salvo rhythm asks of its weapon on this frame.</summary>
public enum SalvoBeat
{
    /// <summary>Nothing: a pause or a spacing is running.</summary>
    Wait,

    /// <summary>Fire one round now (it is already counted).</summary>
    Round,

    /// <summary>Fire the salvo's last round now (it is already counted).</summary>
    LastRound,

    /// <summary>No round: the rack was counted back in on a frame of its own and the pause has begun.</summary>
    Reload,
}

/// <summary>How a salvo ends once its last round has gone.</summary>
public enum SalvoEnd
{
    /// <summary>
    /// The pause begins on the frame of the last round and the spacing is dropped, so the next salvo's first round
    /// comes on the frame after the pause runs out.
    /// </summary>
    PauseAtOnce,

    /// <summary>
    /// The frame after the last round counts the rack back in and begins the pause (a <see cref="SalvoBeat.Reload"/>);
    /// the last round's spacing is still owed after the pause, so the next salvo opens one spacing after it.
    /// </summary>
    ReloadFrame,

    /// <summary>One salvo only: once it is spent the weapon waits until its owner calls <see cref="Salvo.Restart"/>.</summary>
    Once,
}

/// <summary>
/// The salvo rhythm of every weapon that fires rounds in salvos: wait the pause, fire a round, wait the spacing,
/// fire the next until the salvo is spent, then pause and start again. Its states, checked in this order each
/// frame the weapon may fire:
/// <list type="number">
/// <item><see cref="Pause"/> above zero: pausing between salvos (it counts down).</item>
/// <item><see cref="Left"/> at zero with <see cref="SalvoEnd.ReloadFrame"/>: counted back in, the pause begins;
/// with <see cref="SalvoEnd.Once"/>: spent, nothing more.</item>
/// <item><see cref="Gap"/> above zero: between two rounds (it counts down).</item>
/// <item>otherwise a round is due: it is counted and the spacing begins.</item>
/// </list>
/// A weapon that fires one round at a time uses <see cref="Every"/>. The weapon keeps what differs: its round count, pause and spacing, its aim and what it fires. Silencing (the boss
/// holding its guns, <c>cantAttack</c>, a weapon switched off) stays with the weapon: it simply does not step the
/// rhythm that frame, or calls <see cref="Restart"/> to fire at once when switched on again. The two ways a salvo
/// ends differ by a frame and a spacing, and each weapon keeps the one it has always had, so the battle plays the same.
/// </summary>
public struct Salvo
{
    /// <summary>Seconds left of the pause before the next salvo.</summary>
    public float Pause;

    /// <summary>Seconds left of the spacing before the next round of this salvo.</summary>
    public float Gap;

    /// <summary>Rounds left in this salvo.</summary>
    public int Left;

    public Salvo(float firstPause, int rounds)
    {
        Pause = firstPause;
        Gap = 0;
        Left = rounds;
    }

    /// <summary>A full salvo with no pause and no spacing: the first round comes on the next step.</summary>
    public void Restart(int rounds)
    {
        Pause = 0;
        Gap = 0;
        Left = rounds;
    }

    /// <summary>
    /// The rhythm of a weapon that fires one round at a time: true on the frame the round is due, and then the
    /// <paramref name="interval"/> begins (a salvo of one round).
    /// </summary>
    public bool Every(float dt, float interval) => Step(dt, 1, interval, 0f, SalvoEnd.PauseAtOnce) == SalvoBeat.LastRound;

    /// <summary>
    /// One frame of the rhythm: <paramref name="rounds"/> rounds a salvo, <paramref name="pause"/> seconds between
    /// salvos, <paramref name="spacing"/> seconds between rounds.
    /// </summary>
    public SalvoBeat Step(float dt, int rounds, float pause, float spacing, SalvoEnd end)
    {
        if (Pause > 0)
        {
            Countdown.Tick(ref Pause, dt);
            return SalvoBeat.Wait;
        }

        if (Left <= 0 && end != SalvoEnd.PauseAtOnce)
        {
            if (end == SalvoEnd.Once)
            {
                return SalvoBeat.Wait;
            }

            Left = rounds;
            Pause = pause;
            return SalvoBeat.Reload;
        }

        if (Gap > 0)
        {
            Countdown.Tick(ref Gap, dt);
            return SalvoBeat.Wait;
        }

        Gap = spacing;
        Left--;
        if (Left > 0)
        {
            return SalvoBeat.Round;
        }

        if (end == SalvoEnd.PauseAtOnce)
        {
            Pause = pause;
            Gap = 0;
            Left = rounds;
        }

        return SalvoBeat.LastRound;
    }
}

public static class SalvoBeats
{
    /// <summary>True when a round is to be fired on this beat.</summary>
    public static bool Fires(this SalvoBeat beat) => beat is SalvoBeat.Round or SalvoBeat.LastRound;
}
