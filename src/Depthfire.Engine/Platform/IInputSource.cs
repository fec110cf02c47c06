using Depthfire.Engine.Input;

namespace Depthfire.Engine.Platform;

/// <summary>Fills an input snapshot once a frame (the window, a script, or an autopilot).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
