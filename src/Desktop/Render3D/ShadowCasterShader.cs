using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What shadow casters are drawn with: each fragment writes its depth in the sun's view packed
/// into the map's two bytes (16 bits, high byte first), the depth buffer keeping the nearest; and
/// the copy that saves a square of the map aside and puts it back, colour and depth alike. A map texel
/// samples as (high, high, high, low), so the packed pair is read back from .ra.
/// </summary>
internal sealed class ShadowCasterShader : IDisposable
{
    /// <summary>GLSL for the lit shader: the depth a map texel holds (above 1 where no caster is).</summary>
    public const string Unpack = "float unpackDepth(vec2 e) { return dot(e, vec2(1.0, 1.0 / 255.0)); }";

    // The high byte is the depth's whole 255ths, the low byte what is left, rounded by the store.
    private const string Pack = """
        vec2 packDepth(float z)
        {
            vec2 e = fract(z * vec2(1.0, 255.0));
            return vec2(e.x - e.y * (1.0 / 255.0), e.y);
        }
        """;

    private const string CasterFragment = "#version 330\nout vec4 finalColor;\n" + Pack + """

        void main()
        {
            finalColor = vec4(packDepth(gl_FragCoord.z), 0.0, 1.0);
        }
        """;

    private const string CopyFragment = "#version 330\nin vec2 fragTexCoord;\nuniform sampler2D texture0;\nout vec4 finalColor;\n" + Unpack + """

        void main()
        {
            vec4 e = texture(texture0, fragTexCoord);
            gl_FragDepth = min(unpackDepth(e.ra), 1.0);
            finalColor = vec4(e.r, e.a, 0.0, 1.0);
        }
        """;

    private readonly Shader _copy;

    public ShadowCasterShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, CasterFragment);
        _copy = Raylib.LoadShaderFromMemory(null, CopyFragment);
        var def = Rlgl.GetShaderIdDefault();
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != def && Raylib.IsShaderValid(_copy) && _copy.Id != def;
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>
    /// Copies a square of a map's packed depth, and that depth, into the current target where it
    /// was just cleared (a target without a depth buffer takes the colour alone). Squares are in
    /// texels from the bottom-left corner, as GL counts them; source and target are square.
    /// </summary>
    public void Copy(Texture2D map, int mapSize, int fromX, int fromY, int width, int height, int targetSize, int toX, int toY)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(_copy);
        Rlgl.SetTexture(map.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        float u0 = (float)fromX / mapSize, u1 = (float)(fromX + width) / mapSize;
        float v0 = (float)fromY / mapSize, v1 = (float)(fromY + height) / mapSize;
        // The target's rows run down from its top while texels count up from the bottom.
        float x0 = toX, x1 = toX + width, top = targetSize - (toY + height), bottom = targetSize - toY;
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, top);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, bottom);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, bottom);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (Raylib.IsShaderValid(Shader)) Raylib.UnloadShader(Shader);
        if (Raylib.IsShaderValid(_copy)) Raylib.UnloadShader(_copy);
    }
}
