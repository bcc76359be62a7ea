using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What shadow casters are drawn with: each fragment writes its depth in the sun's view into the
/// map's one float channel, and the map keeps the nearest by blending with the minimum, so the
/// maps need no depth buffer and a copy of one map is a plain texture draw.
/// </summary>
internal sealed class ShadowCasterShader : IDisposable
{
    private const int GlMin = 0x8007, GlOne = 1;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(gl_FragCoord.z, 0.0, 0.0, 1.0);
        }
        """;

    public ShadowCasterShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>From here on, what is drawn keeps the nearer depth of itself and what the map holds.</summary>
    public static void BeginNearest()
    {
        Rlgl.SetBlendFactors(GlOne, GlOne, GlMin);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    public static void EndNearest() => Raylib.EndBlendMode();

    /// <summary>Copies a map into the current target of the same size (ordinary blending: the copy replaces).</summary>
    public static void Copy(Texture2D map, int size)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(map.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The target's top row is the texture's last: v runs up while y runs down.
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(0f, size);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(size, size);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(size, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
