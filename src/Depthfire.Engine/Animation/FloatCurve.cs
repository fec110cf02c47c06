namespace Depthfire.Engine.Animation;

/// <summary>
/// Keyframes sorted by time, read with linear interpolation (or stepped: the last key at or before the time).
/// Before the first key the first value holds; after the last, the last value.
/// </summary>
public sealed class FloatCurve
{
    private Keyframe[] keys = [];

    public FloatCurve()
    {
    }

    public FloatCurve(params ReadOnlySpan<Keyframe> keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            Add(keys[i].Time, keys[i].Value);
        }
    }

    public int Count => keys.Length;

    public Keyframe this[int index] => keys[index];

    /// <summary>A straight ramp from <paramref name="from"/> at 0 to <paramref name="to"/> at 1 (life fractions).</summary>
    public static FloatCurve Ramp(float from, float to) => new FloatCurve().Key(0f, from).Key(1f, to);

    /// <summary>Adds a key (builder form); a key at a time already present replaces its value.</summary>
    public FloatCurve Key(float time, float value)
    {
        Add(time, value);
        return this;
    }

    public void Add(float time, float value)
    {
        int at = keys.Length;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Time == time)
            {
                keys[i] = new Keyframe(time, value);
                return;
            }

            if (keys[i].Time > time)
            {
                at = i;
                break;
            }
        }

        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, 0, grown, 0, at);
        grown[at] = new Keyframe(time, value);
        Array.Copy(keys, at, grown, at + 1, keys.Length - at);
        keys = grown;
    }

    public float Evaluate(float time)
    {
        Keyframe[] k = keys;
        if (k.Length == 0)
        {
            return 0f;
        }

        if (time <= k[0].Time)
        {
            return k[0].Value;
        }

        for (int i = 1; i < k.Length; i++)
        {
            if (time < k[i].Time)
            {
                Keyframe a = k[i - 1];
                Keyframe b = k[i];
                float t = (time - a.Time) / (b.Time - a.Time);
                return a.Value + ((b.Value - a.Value) * t);
            }
        }

        return k[^1].Value;
    }

    public float EvaluateStepped(float time)
    {
        Keyframe[] k = keys;
        if (k.Length == 0)
        {
            return 0f;
        }

        float value = k[0].Value;
        for (int i = 1; i < k.Length && k[i].Time <= time; i++)
        {
            value = k[i].Value;
        }

        return value;
    }
}
