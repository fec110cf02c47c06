using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>Fragment shaders over the library's default vertex stage, made on first use.</summary>
internal static class FragmentShaders
{
    /// <summary>Makes <paramref name="fragment"/>; where the driver refuses it, logs <paramref name="refusal"/> and returns false.</summary>
    public static bool TryLoad(string fragment, string refusal, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning(refusal);
            return false;
        }

        return true;
    }
}
