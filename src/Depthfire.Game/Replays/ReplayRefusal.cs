/*
 * Pairs the kind of problem with a free-text detail and turns the two into a one-line reason.
 */
namespace Depthfire.Game.Replays;

/// <summary>Why a file is not played.</summary>
public enum ReplayProblem
{
    Unreadable,
    TooLarge,
    Foreign,
    OtherFormat,
    Truncated,
    Damaged,
    OtherGame,
}

/// <summary>A recording that is not played, with its reason in one line.</summary>
public sealed record ReplayRefusal(ReplayProblem Problem, string Detail)
{
    /// <summary>
    /// Each text is a predicate without a subject, so the caller has to name the file. Detail must
    /// suit the problem: "3" with OtherFormat gives "is a recording of format 3; ...", while
    /// Foreign ignores it.
    /// </summary>
    public string Line => Problem switch
    {
        ReplayProblem.Unreadable => $"cannot be read: {Detail}",
        ReplayProblem.TooLarge => $"is too large for a recording ({Detail})",
        ReplayProblem.Foreign => "is not a Depthfire recording",
        ReplayProblem.OtherFormat => $"is a recording of format {Detail}; this game reads format {ReplayFile.FormatVersion}",
        ReplayProblem.Truncated => $"is cut short ({Detail})",
        ReplayProblem.Damaged => $"is damaged ({Detail})",
        ReplayProblem.OtherGame => $"was recorded by Depthfire {Detail}; this is Depthfire {ReplayHeader.ThisVersion}",
        _ => Detail,
    };
}
