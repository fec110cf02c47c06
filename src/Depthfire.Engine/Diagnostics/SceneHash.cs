using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Diagnostics;

/// <summary>A fingerprint of where everything is, to tell whether two runs ended in the same place.</summary>
public static class SceneHash
{
    /// <summary>FNV-1a over every live object's name, active flag and world position bits, in scene order.</summary>
    public static ulong Positions(Scene scene)
    {
        ulong h = 14695981039346656037UL;
        IReadOnlyList<SceneObject> objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (o.IsDestroyed)
            {
                continue;
            }

            string name = o.Name;
            for (int c = 0; c < name.Length; c++)
            {
                h = Mix(h, name[c]);
            }

            System.Numerics.Vector3 p = o.Node.WorldPosition;
            h = Mix(h, o.ActiveSelf ? 1u : 0u);
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.X));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.Y));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.Z));
        }

        return h;
    }

    private static ulong Mix(ulong h, uint value)
    {
        for (int b = 0; b < 4; b++)
        {
            h ^= (value >> (b * 8)) & 0xFF;
            h *= 1099511628211UL;
        }

        return h;
    }
}
