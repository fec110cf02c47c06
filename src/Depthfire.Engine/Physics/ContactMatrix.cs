namespace Depthfire.Engine.Physics;

/// <summary>
/// Which contact layers meet. Pairs whose layers do not meet are never tested nor reported, so thousands of shots
/// can fly through each other for free. The matrix is symmetric; a new one lets every layer meet every other.
/// </summary>
public sealed class ContactMatrix
{
    public const int MaxLayers = 32;

    private readonly uint[] masks = new uint[MaxLayers];

    public ContactMatrix(bool allMeet = true)
    {
        if (allMeet)
        {
            Array.Fill(masks, uint.MaxValue);
        }
    }

    /// <summary>Lets layers <paramref name="a"/> and <paramref name="b"/> meet (or not), both ways.</summary>
    public ContactMatrix Set(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }

        return this;
    }

    public bool Meets(int a, int b)
    {
        Check(a);
        Check(b);
        return (masks[a] & (1u << b)) != 0;
    }

    /// <summary>The layers <paramref name="layer"/> meets, one bit each.</summary>
    public uint Mask(int layer)
    {
        Check(layer);
        return masks[layer];
    }

    internal static void Check(int layer)
    {
        if ((uint)layer >= MaxLayers)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"contact layers are 0 to {MaxLayers - 1}");
        }
    }
}
