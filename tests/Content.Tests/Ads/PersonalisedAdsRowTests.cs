/*
 * Checks the personalised ads toggle against the stored `GDPR` preference, whose sense is
 * inverted: 1 is off, while 0 or a missing key is on.
 */
using Hoofbeat.Content.Ads;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Ads;

public sealed class PersonalisedAdsRowTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_row_shows_the_stored_choice_and_each_flip_writes_the_consent_key(int? stored, bool on)
    {
        using var t = new TestWorld();
        if (stored is { } v) t.World.Preferences.SetInt("GDPR", v);
        var canvas = UiFactory.Canvas();

        var toggle = PersonalisedAdsRow.Build(canvas.SceneObject, default, new(700, 80));
        Assert.Equal(on, toggle.IsOn);

        toggle.Flip();
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(on ? 1 : 0, t.World.Preferences.GetInt("GDPR", -1));
        toggle.Flip();
        Assert.Equal(on ? 0 : 1, t.World.Preferences.GetInt("GDPR", -1));
    }
}
