namespace Depthfire.Engine.Diagnostics;

/// <summary>Where in a step the scene is: the kinds of work a <see cref="IStepProbe"/> is told about.</summary>
public enum StepSite
{
    FixedStep,
    Frame,
    Start,
    Contacts,
    Scheduled,
    Spawn,
    Destroy,
    Draw,
}

/// <summary>
/// Told where a step's work goes, for a tally by system (the headless run's allocation sites). Calls nest: a spawn
/// inside a component's frame hook is entered inside it. <paramref name="what"/> is the component, or the
/// template's path for a spawn; <paramref name="name"/> a scheduled call's name. The scene tells no one unless a
/// probe is set, and the battle plays the same with one.
/// </summary>
public interface IStepProbe
{
    void Enter(StepSite site, object? what, string? name = null);

    void Leave();
}
