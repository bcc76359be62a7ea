using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The "Personalised ads" switch for a settings screen: on means the ads may follow the
/// player's own progress; off stores the consent key as 1, so every request asks for
/// non-personalised ads and the partner network is told no.
/// </summary>
public static class PersonalisedAdsRow
{
    public const string Text = "Personalised ads";

    public static Toggle Build(SceneObject parent, Vector2 pos, Vector2 size)
    {
        var toggle = UiFactory.Toggle(parent, Text, pos, size, AdManager.IsPersonalisedAds(), AdManager.SetPersonalisedAds, "Personalised Ads Toggle");
        toggle.SceneObject.AddComponent<PersonalisedAdsSync>().toggle = toggle;
        return toggle;
    }
}

/// <summary>Shows the stored choice each time the row comes on screen.</summary>
public sealed class PersonalisedAdsSync : Component
{
    public Toggle? toggle;

    protected override void OnEnabled() => toggle?.SetIsOnWithoutNotify(AdManager.IsPersonalisedAds());
}
