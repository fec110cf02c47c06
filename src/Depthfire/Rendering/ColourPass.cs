using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The colour vision modes' transform of the whole frame: while a mode is on, the frame is drawn into a texture of
/// the window's size, which is then drawn to the window through a small shader applying the mode's 3 x 3 matrix on
/// linear RGB. With the standard mode nothing of this runs and the frame goes to the window as it always has.
/// </summary>
internal sealed class ColourPass : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 rowR;
        uniform vec3 rowG;
        uniform vec3 rowB;
        out vec4 finalColor;
        vec3 toLinear(vec3 c) { return mix(c / 12.92, pow((c + 0.055) / 1.055, vec3(2.4)), step(0.04045, c)); }
        vec3 toSrgb(vec3 c) { return mix(c * 12.92, 1.055 * pow(c, vec3(1.0 / 2.4)) - 0.055, step(0.0031308, c)); }
        void main()
        {
            vec3 l = toLinear(texture(texture0, fragTexCoord).rgb);
            vec3 m = clamp(vec3(dot(rowR, l), dot(rowG, l), dot(rowB, l)), 0.0, 1.0);
            finalColor = vec4(toSrgb(m), 1.0);
        }
        """;

    private RenderTexture2D target;
    private Shader shader;
    private bool loaded;
    private bool failed;
    private int rowR, rowG, rowB;

    /// <summary>The matrix of the mode in force (its upper 3 x 3, rows the output channels); identity draws straight to the window.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Whether this frame goes through the pass (a mode is on and the shader could be made).</summary>
    public bool Active => !Matrix.IsIdentity && !failed;

    /// <summary>Starts drawing the frame into the texture; call inside BeginDrawing.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded)
        {
            Load();
            if (failed)
            {
                return;
            }
        }

        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }

            target = Raylib.LoadRenderTexture(width, height);
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the texture and draws it to the window through the matrix.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginShaderMode(shader);
        Matrix4x4 m = Matrix;
        Raylib.SetShaderValue(shader, rowR, new Vector3(m.M11, m.M12, m.M13), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, rowG, new Vector3(m.M21, m.M22, m.M23), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, rowB, new Vector3(m.M31, m.M32, m.M33), ShaderUniformDataType.Vec3);
        // Render textures are stored bottom row first: drawn with a negative height to stand upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTextureRec(target.Texture, source, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        if (loaded && !failed)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private void Load()
    {
        loaded = true;
        failed = !FragmentShaders.TryLoad(Fragment, "colour vision: the colour shader could not be made on this driver; the frame is drawn unchanged", out shader);
        if (failed)
        {
            return;
        }

        rowR = Raylib.GetShaderLocation(shader, "rowR");
        rowG = Raylib.GetShaderLocation(shader, "rowG");
        rowB = Raylib.GetShaderLocation(shader, "rowB");
        Log.Info("colour vision: colour shader ready");
    }
}
