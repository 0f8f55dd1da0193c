using Raylib_cs;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// A fragment shader that only reads its texture: composed textures are copied to the window with it, one texel to
/// a pixel. Raylib's own shader multiplies every texel by two colours, which keeps a software GL on its general path
/// for each pixel; a plain read with blending off, or premultiplied, it copies the way it copies memory.
/// </summary>
internal sealed class CopyShader : IDisposable
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private Shader shader;
    private bool loaded;

    /// <summary>Makes the shader; until then, and if it does not compile, raylib's own stands in (the same picture, slower).</summary>
    public void Load()
    {
        if (!loaded)
        {
            shader = Raylib.LoadShaderFromMemory((string?)null, Source);
            loaded = true;
        }
    }

    /// <summary>Draws with the shader from here to <see cref="End"/>.</summary>
    public void Begin()
    {
        if (loaded)
        {
            Raylib.BeginShaderMode(shader);
        }
    }

    public void End()
    {
        if (loaded)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        // a shader that did not compile stands for raylib's own, which is not ours to unload
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(shader);
        }

        shader = default;
        loaded = false;
    }
}
