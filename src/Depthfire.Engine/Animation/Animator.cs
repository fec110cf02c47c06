using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object: integer, flag and trigger parameters by name, one state
/// at a time, clips applied to nodes under this one, and clip events calling methods by name on this object's
/// components. Runs in scaled time in <see cref="OnFrame"/> (a paused clock freezes it, parameters included:
/// transitions wait). Unknown parameter or state names are ignored.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>The state machine; set by the template before the animator starts.</summary>
    public AnimatorController? Controller;

    /// <summary>Playback speed factor on top of each state's own.</summary>
    public float Speed = 1f;

    /// <summary>Plays in real time, through pauses (interface animations).</summary>
    public bool UnscaledTime;

    private int[] values = [];

    public void SetInteger(string name, int value) => Set(name, AnimParamKind.Int, value);

    public int GetInteger(string name) => Get(name, AnimParamKind.Int);

    public void SetBool(string name, bool value) => Set(name, AnimParamKind.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimParamKind.Bool) != 0;

    /// <summary>Sets a trigger; it stays set until a transition testing it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimParamKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimParamKind.Trigger, 0);

    /// <summary>True while the trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimParamKind.Trigger) != 0;

    public bool HasParameter(string name, AnimParamKind kind) => Controller != null && Controller.FindParameter(name, kind) >= 0;

    private void Set(string name, AnimParamKind kind, int value)
    {
        int slot = Slot(name, kind);
        if (slot >= 0)
        {
            values[slot] = value;
        }
    }

    private int Get(string name, AnimParamKind kind)
    {
        int slot = Slot(name, kind);
        return slot >= 0 ? values[slot] : 0;
    }

    private int Slot(string name, AnimParamKind kind)
    {
        AnimatorController? c = Controller;
        if (c == null)
        {
            return -1;
        }

        EnsureValues(c);
        return c.FindParameter(name, kind);
    }

    private void EnsureValues(AnimatorController c)
    {
        if (values.Length != c.ParameterCount)
        {
            // First use, or the controller was swapped: start from its declared values.
            values = new int[c.ParameterCount];
            c.CopyDefaults(values);
        }
    }
}
