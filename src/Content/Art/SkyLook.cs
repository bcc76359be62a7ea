using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Art;

/// <summary>The sky and light of one kind of place: what the camera clears to, the ambient light and the sun.</summary>
public readonly record struct SkyLook(Color Top, Color Horizon, Color AmbientSky, Color AmbientGround, Color Fog,
    Color SunColor, float SunIntensity, float ShadowStrength)
{
    public static SkyLook For(ArtEnvironment environment) => environment switch
    {
        ArtEnvironment.Meadow => new(Color.FromHex("#A6DAF5"), Color.FromHex("#E4F4F8"), Color.FromHex("#C4DCE6"),
            Color.FromHex("#A9BF93"), Color.FromHex("#DDEFF5"), Color.FromHex("#FFF0D6"), 0.9f, 0.45f),
        ArtEnvironment.ShowArena => new(Color.FromHex("#94CDF0"), Color.FromHex("#E8F3F5"), Color.FromHex("#BCDDF0"),
            Color.FromHex("#E3CFA2"), Color.FromHex("#E6F0F2"), Color.FromHex("#FFF1D0"), 1.1f, 0.55f),
        ArtEnvironment.Stable => new(Color.FromHex("#F3D9B1"), Color.FromHex("#F7E6C8"), Color.FromHex("#F5DDB8"),
            Color.FromHex("#C9A47A"), Color.FromHex("#F3E2C6"), Color.FromHex("#FFE2B0"), 0.8f, 0.4f),
        ArtEnvironment.Evening => new(Palette.SunsetLilac, Palette.SunsetPeach, Color.FromHex("#C9B6DE"),
            Color.FromHex("#A89A7A"), Color.FromHex("#F2C3A8"), Color.FromHex("#FFC98F"), 0.85f, 0.45f),
        _ => new(Palette.SkyBlue, Palette.SkyHorizon, Color.FromHex("#B8DDF2"), Color.FromHex("#A3C98A"),
            Color.FromHex("#E0F0F5"), Color.FromHex("#FFF4DA"), 1f, 0.5f),
    };

    /// <summary>Gives the world's render settings this look's ambient light and a light haze.</summary>
    public void ApplyTo(RenderSettings settings)
    {
        settings.SkyColor = AmbientSky;
        settings.GroundColor = AmbientGround;
        settings.AmbientColor = Color.Lerp(AmbientSky, AmbientGround, 0.5f);
        settings.FogColor = Fog;
        settings.FogEnabled = true;
        settings.FogDensity = 0.008f;
    }

    /// <summary>Gives a sun this look's colour and strength; soft shadows keep the pastel look.</summary>
    public void ApplyTo(DirectionalLight sun)
    {
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.ShadowStrength = ShadowStrength;
    }
}
