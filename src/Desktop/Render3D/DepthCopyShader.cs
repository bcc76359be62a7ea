using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// Copies one depth texture into the bound depth buffer through a full-target quad: the fragment
/// writes the sampled depth, so the cached still shadows start a frame's map without redrawing.
/// </summary>
internal sealed class DepthCopyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            gl_FragDepth = texture(texture0, fragTexCoord).r;
            finalColor = vec4(1.0);
        }
        """;

    public DepthCopyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>Into the current target (cleared just before, so LEQUAL lets every texel through).</summary>
    public void Draw(Texture2D depth, int size)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(Shader);
        Rlgl.SetTexture(depth.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The target's top row is the texture's last: v runs up while y runs down.
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(0f, size);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(size, size);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(size, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
