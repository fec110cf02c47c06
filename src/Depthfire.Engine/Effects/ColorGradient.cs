/*
 * Keeps colour keys in two parallel arrays sorted by time, which Key grows together through Insert
 * and Evaluate scans for the pair around a time.
 */
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Effects;

/// <summary>A few colour keys over a particle's life (0 = born, 1 = gone), blended linearly.</summary>
public sealed class ColorGradient
{
    private float[] times = [];
    private Rgba[] colors = [];

    /// <summary>From one colour to another over the whole life.</summary>
    public static ColorGradient Between(Rgba from, Rgba to) => new ColorGradient().Key(0f, from).Key(1f, to);

    /// <summary>One colour fading out to transparent.</summary>
    public static ColorGradient FadeOut(Rgba color) => Between(color, color with { A = 0 });

    public int Count => times.Length;

    public ColorGradient Key(float time, Rgba color)
    {
        // Walks back past later keys only, so a key at an equal time lands after the existing one
        // and makes a hard step. With times 0 and 1, adding 0.5 stops at index 1.
        int at = times.Length;
        while (at > 0 && times[at - 1] > time)
        {
            at--;
        }

        times = Insert(times, at, time);
        colors = Insert(colors, at, color);
        return this;
    }

    public Rgba Evaluate(float t)
    {
        if (times.Length == 0)
        {
            return Rgba.White;
        }

        if (t <= times[0])
        {
            return colors[0];
        }

        for (int i = 1; i < times.Length; i++)
        {
            if (t < times[i])
            {
                float span = times[i] - times[i - 1];
                // With keys at 0.2 and 0.6, t = 0.3 blends a quarter of the way.
                return Rgba.Lerp(colors[i - 1], colors[i], span > 0f ? (t - times[i - 1]) / span : 1f);
            }
        }

        // Reached at or past the last key, whose colour holds.
        return colors[^1];
    }

    private static T[] Insert<T>(T[] array, int at, T item)
    {
        var grown = new T[array.Length + 1];
        Array.Copy(array, 0, grown, 0, at);
        grown[at] = item;
        Array.Copy(array, at, grown, at + 1, array.Length - at);
        return grown;
    }
}
