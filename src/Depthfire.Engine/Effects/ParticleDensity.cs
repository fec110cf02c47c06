namespace Depthfire.Engine.Effects;

/// <summary>
/// How many particles effects emit, as a share of what they ask for (the player's effect quality). A scene
/// service; effects read it live, so a change applies to the next emission.
/// </summary>
public sealed class ParticleDensity
{
    private float scale = 1f;

    public float Scale
    {
        get => scale;
        set => scale = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A burst of <paramref name="count"/> thinned by the scale; a burst asked for never vanishes entirely.</summary>
    public int Thin(int count) => count <= 0 || scale >= 1f ? count : Math.Max(1, (int)((count * scale) + 0.5f));
}
