using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Player;

// The four hatch covers: each skill opens its own before it fires and closes it afterwards.
public sealed partial class SubmarrineAction
{
    /// <summary>Upward torpedoes.</summary>
    public void OpenCap1() => SetCap(0, 135f);

    public void CloseCap1() => SetCap(0, 19.6f);

    /// <summary>Drop bombs.</summary>
    public void OpenCap2() => SetCap(1, -145f);

    public void CloseCap2() => SetCap(1, -31f);

    /// <summary>Homing missiles.</summary>
    public void OpenCap3()
    {
        Log.Debug("Open1");
        SetCap(2, 33f);
    }

    public void CloseCap3()
    {
        Log.Debug("Close1");
        SetCap(2, 0f);
    }

    /// <summary>Laser.</summary>
    public void OpenCap4() => SetCap(3, -45f);

    public void CloseCap4() => SetCap(3, 0f);

    private void SetCap(int index, float angle)
    {
        if (index < caps.Length)
        {
            Node cap = caps[index];
            cap.LocalRotation = angle;
        }
    }
}
