using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The shader that draws the scene under see-through rectangles (a dimming layer, a panel) already shaded by them:
/// each colour is scaled and offset as the rectangles over it would blend it, so they need not be filled. The
/// offset is left out for additive light, which the rectangles only scale.
/// </summary>
internal sealed class ShadeShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float shadeScale;
        uniform vec3 shadeOffset;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb * shadeScale + shadeOffset, c.a);
        }
        """;

    private Shader shader;
    private bool loaded;
    private bool failed;
    private int scaleAt, offsetAt;

    /// <summary>Whether the shader could be made (it is made on first use).</summary>
    public bool Ready
    {
        get
        {
            if (!loaded)
            {
                Load();
            }

            return !failed;
        }
    }

    public Shader Shader => shader;

    /// <summary>Sets the shading of what is drawn from now on (what is batched is drawn first).</summary>
    public void Set(float scale, Vector3 offset)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, scaleAt, scale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, offsetAt, offset, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (loaded && !failed)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private void Load()
    {
        loaded = true;
        failed = !FragmentShaders.TryLoad(Fragment, "shading: the shade shader could not be made on this driver; see-through panels are filled as they are", out shader);
        if (failed)
        {
            return;
        }

        scaleAt = Raylib.GetShaderLocation(shader, "shadeScale");
        offsetAt = Raylib.GetShaderLocation(shader, "shadeOffset");
    }
}
