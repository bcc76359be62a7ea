/*
 * Holds the GLSL pair that LitShader compiles. The vertex stage passes on the world position, the
 * normal and the position in the shadow map, moved from the -1 to 1 clip range into 0 to 1 so that
 * it serves as both texture coordinate and depth. The fragment stage turns these into a colour.
 * LitShader looks its uniforms up by name, so a rename must be made in both places, while raylib
 * fills in mvp, matModel, matNormal, texture0 and colDiffuse when it draws a mesh. lightVP must be
 * the matrix the shadow map was drawn with, or shadows land in the wrong place.
 */
namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// The one shader every lit surface uses: sun diffuse with a soft specular, sky/ground ambient,
/// a filtered shadow map, glow, and distance fog. Kept in code so the game never depends on the
/// working directory to find it.
/// </summary>
internal static class LitShaderSource
{
    // Attribute and uniform names are the ones raylib binds by itself.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec3 fragLight;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // The sun's projection is orthographic, so its map position interpolates exactly.
            vec4 ls = lightVP * vec4(fragPosition, 1.0);
            fragLight = ls.xyz / ls.w * 0.5 + 0.5;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Emission and then fog are applied after lighting, so unlit surfaces get both, and alpha
    /// keeps its base value. Points outside the shadow map count as lit. The depth bias is 0.00125
    /// at ndl 0.5 and stays at its 0.0005 floor from ndl 0.8 up. With shadowTaps 1, disagreeing
    /// corners lead to 9 lookups; 3 shaded ones give 3/9, and a shadowStrength of 0.6 then leaves
    /// 80% of the sunlight. An upward normal takes skyColor, a downward one groundColor, and a
    /// sideways one their average mixed half with ambientColor. Fog of density 0.02 at distance 50
    /// keeps exp(-1), about 37%, of the surface colour.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLight;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float glossiness;
        uniform int unlit;
        uniform float shadowStrength;
        uniform int shadowOn;
        uniform int shadowTaps;
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform int shadowMapResolution;
        uniform float fogDensity;
        uniform vec3 fogColor;
        out vec4 finalColor;

        // The map's two bytes sample as (high, high, high, low).
        float unpackDepth(vec2 e) { return dot(e, vec2(1.0, 1.0 / 255.0)); }

        float shadowTap(vec2 at, float depth)
        {
            return depth > unpackDepth(texture(shadowMap, at).ra) ? 1.0 : 0.0;
        }

        float shadowFactor(float ndl)
        {
            vec3 p = fragLight;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 0.0;
            // Slope-scaled bias keeps grazing surfaces free of acne.
            float depth = p.z - max(0.0025 * (1.0 - ndl), 0.0005);
            // No early single tap for unfiltered levels: a software rasteriser runs both sides of a
            // branch, so a lookup costs every fragment wherever it stands. With no reach the four
            // corners are one texel, agree, and give the single tap's answer.
            vec2 reach = float(max(shadowTaps, 0)) / vec2(shadowMapResolution);
            // The kernel's four corners first: where they agree (all lit or all shaded, most of
            // the picture) the taps between them would only agree too.
            float corners = shadowTap(p.xy - reach, depth) + shadowTap(p.xy + reach, depth)
                + shadowTap(p.xy + vec2(reach.x, -reach.y), depth) + shadowTap(p.xy + vec2(-reach.x, reach.y), depth);
            if (corners == 0.0 || corners == 4.0) return corners * 0.25;
            vec2 texel = 1.0 / vec2(shadowMapResolution);
            float sum = 0.0;
            float count = 0.0;
            for (int x = -shadowTaps; x <= shadowTaps; x++)
                for (int y = -shadowTaps; y <= shadowTaps; y++)
                {
                    sum += shadowTap(p.xy + vec2(x, y) * texel, depth);
                    count += 1.0;
                }
            return sum / count;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color;
            if (unlit == 1)
            {
                color = base.rgb;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 l = -normalize(lightDir);
                float ndl = max(dot(n, l), 0.0);
                // Surfaces turned from the sun get no sunlight to shade.
                float shadow = shadowOn == 1 && ndl > 0.0 ? shadowFactor(ndl) * shadowStrength : 0.0;
                vec3 hemi = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
                vec3 amb = mix(hemi, ambientColor, 0.5 * (1.0 - abs(n.y)));
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(l + v);
                float specular = pow(max(dot(n, h), 0.0), mix(8.0, 96.0, glossiness)) * glossiness * 0.6;
                vec3 lit = lightColor * (1.0 - shadow);
                color = base.rgb * (amb + lit * ndl) + lit * specular * step(0.0001, ndl);
            }
            color += emission;
            if (fogDensity > 0.0)
            {
                float dist = length(viewPos - fragPosition);
                float f = exp(-fogDensity * dist);
                color = mix(fogColor, color, clamp(f, 0.0, 1.0));
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
