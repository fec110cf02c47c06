using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Benchmarks;

/// <summary>Reacts to contacts as the game's shots do: only craft of the other side count, everything else is ignored.</summary>
internal sealed class StressShot : Component
{
    public string Target = "Enemy";
    public int Hits;

    protected override void OnContactBegin(Collider other)
    {
        if (other.Tag == Target)
        {
            Hits++;
        }
    }
}
