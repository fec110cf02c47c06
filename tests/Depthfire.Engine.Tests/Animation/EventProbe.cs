using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Animation;

/// <summary>Counts the animation events it receives; the handlers are private, as game handlers often are.</summary>
internal sealed class EventProbe : Component
{
    public int Opened { get; private set; }

    public int Closed { get; private set; }

    public Action? OnOpenedHook { get; set; }

    private void OnOpened()
    {
        Opened++;
        OnOpenedHook?.Invoke();
    }

    private void OnClosed() => Closed++;
}
