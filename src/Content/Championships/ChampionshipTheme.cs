using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// The look and name of one championship: its scene, the stage list asset it stores progress
/// under, its sky and ground, the paint of its jumps and the scenery along the course.
/// </summary>
public sealed record ChampionshipTheme(
    SceneType Scene,
    string AssetName,
    string Title,
    string Tagline,
    ArtEnvironment Art,
    SkyLook Look,
    Color Grass,
    Color Track,
    Color PoleStripe,
    Color PoleStripeAlt,
    Color Wing,
    Color Accent,
    float SpeedBonus,
    Action<SceneObject, ChampionshipTheme> Dress)
{
    /// <summary>The stripe of the jump at <paramref name="index"/>: themes alternate two paints along the course.</summary>
    public Color StripeOf(int index) => index % 2 == 0 ? PoleStripe : PoleStripeAlt;
}
