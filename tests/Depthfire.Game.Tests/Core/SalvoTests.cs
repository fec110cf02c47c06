using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

public class SalvoTests
{
    private const float Step = 0.1f;

    /// <summary>One letter a step: '.' wait, 'r' a round, 'L' the last round, 'o' the rack counted back in.</summary>
    private static string Beats(ref Salvo salvo, int steps, int rounds, float pause, float spacing, SalvoEnd end)
    {
        var text = new char[steps];
        for (int i = 0; i < steps; i++)
        {
            text[i] = salvo.Step(Step, rounds, pause, spacing, end) switch
            {
                SalvoBeat.Round => 'r',
                SalvoBeat.LastRound => 'L',
                SalvoBeat.Reload => 'o',
                _ => '.',
            };
        }

        return new string(text);
    }

    // Three rounds 0.2 s apart, 0.3 s between salvos, 0.1 s steps, a first wait of 0.3 s. The endings differ by the
    // reload step and by the spacing still owed after the pause.
    [Theory]
    [InlineData(SalvoEnd.PauseAtOnce, 3, 0.2f, "...r..r..L...r..r..L")]
    [InlineData(SalvoEnd.ReloadFrame, 3, 0.2f, "...r..r..Lo.....r..r")]
    [InlineData(SalvoEnd.Once, 3, 0.2f, "...r..r..L..........")]
    [InlineData(SalvoEnd.PauseAtOnce, 1, 0f, "...L...L...L...L...L")]
    [InlineData(SalvoEnd.ReloadFrame, 1, 0f, "...Lo...Lo...Lo...Lo")]
    public void TheRhythmKeepsItsPausesAndSpacings(SalvoEnd end, int rounds, float spacing, string expected)
    {
        var salvo = new Salvo(0.3f, rounds);
        Assert.Equal(expected, Beats(ref salvo, expected.Length, rounds, 0.3f, spacing, end));
    }

    // A weapon switched back on fires on its next step, whatever part of the rhythm it was in.
    [Theory]
    [InlineData(SalvoEnd.PauseAtOnce)]
    [InlineData(SalvoEnd.ReloadFrame)]
    [InlineData(SalvoEnd.Once)]
    public void RestartFiresAFullSalvoAtOnce(SalvoEnd end)
    {
        var salvo = new Salvo(0.3f, 3);
        _ = Beats(ref salvo, 11, 3, 0.3f, 0.2f, end);
        salvo.Restart(3);
        Assert.Equal("r..r..L", Beats(ref salvo, 7, 3, 0.3f, 0.2f, end));
    }

    // With nothing left to count the pause-at-once form still fires the round that is due, then loads a full salvo.
    [Fact]
    public void AnEmptyCountEndsTheSalvoOnItsFirstRound()
    {
        var salvo = new Salvo(0f, 0);
        Assert.Equal("L...r", Beats(ref salvo, 5, 2, 0.3f, 0.2f, SalvoEnd.PauseAtOnce));
        Assert.Equal(1, salvo.Left);
    }
}
