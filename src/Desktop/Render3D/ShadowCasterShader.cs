using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What shadow casters are drawn with: each fragment writes its depth in the sun's view packed
/// into the map's two bytes (16 bits, high byte first), the depth buffer keeping the nearest. A map
/// texel samples as (high, high, high, low), so the lit shader reads the packed pair from .ra.
/// </summary>
internal sealed class ShadowCasterShader : IDisposable
{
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

    public ShadowCasterShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, CasterFragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    public void Dispose()
    {
        if (Raylib.IsShaderValid(Shader)) Raylib.UnloadShader(Shader);
    }
}
