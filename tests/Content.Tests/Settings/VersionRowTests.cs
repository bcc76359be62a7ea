/*
 * Opens the settings screen through its button and checks that the "Value" label in the single
 * active Version Row shows exactly GameVersion.Text.
 */
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Settings;

public sealed class VersionRowTests
{
    [Fact]
    public void The_settings_screen_names_the_games_version()
    {
        using var game = new ContentWorld();
        var open = game.World.FindAllActive<Button>().Single(b => b.Name == "Settings Button");
        game.Input.Click(open.SceneObject.RectTransform!.WorldRect.Center);
        game.Frame();
        var row = game.World.AllObjects().Single(o => o.Name == "Version Row" && o.ActiveInHierarchy);
        Assert.Equal(GameVersion.Text, row.FindChild("Value")!.GetComponent<Label>()!.Text);
    }
}
