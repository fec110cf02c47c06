using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The shader that copies a texture's pixels as they are, for kept textures drawn where they hide all under them
/// (a card's opaque middle, a still backdrop): without the default shader's tint and without blending, the software
/// renderer does less for each pixel. Where the driver refuses it, the default shader copies them.
/// </summary>
internal sealed class CopyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader shader;
    private bool loaded;
    private bool failed;

    /// <summary>
    /// Draws <paramref name="source"/> of <paramref name="texture"/> into <paramref name="dest"/> replacing what is
    /// there (what is batched is drawn first; blending is on again afterwards).
    /// </summary>
    public void Copy(Texture2D texture, Rectangle source, Rectangle dest)
    {
        if (!loaded)
        {
            loaded = true;
            failed = !FragmentShaders.TryLoad(Fragment, "drawing: the copy shader could not be made on this driver; kept textures are copied with the default one", out shader);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (!failed)
        {
            Raylib.BeginShaderMode(shader);
        }

        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
        if (!failed)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (loaded && !failed)
        {
            Raylib.UnloadShader(shader);
        }
    }
}
