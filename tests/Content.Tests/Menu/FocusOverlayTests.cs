/*
 * Checks that FocusOverlay lifts one button above a dimming layer and later puts it back where it
 * was. The parent, sibling index and screen centre are noted before Show, because Show takes the
 * button out of its column and Hide has to restore it.
 */
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;

namespace Hoofbeat.Content.Tests.Menu;

public sealed class FocusOverlayTests
{
    [Fact]
    public void A_lifted_button_alone_takes_the_tap_above_the_dimming_and_goes_back_to_its_place()
    {
        using var game = new ContentWorld();
        var feed = FindButton(game.World, "Feed Button").SceneObject;
        var column = feed.Transform.Parent!;
        var index = feed.Transform.GetSiblingIndex();
        var at = feed.RectTransform!.WorldRect.Center;
        var canvas = game.World.FindAllActive<Canvas>().First(c => c.Name == "Screens").SceneObject;
        var overlay = FocusOverlay.Build(canvas);

        overlay.Show(feed.RectTransform!);
        game.Frame();
        Assert.Same(feed.RectTransform, overlay.Focused);
        // The button has a new parent but must not shift on screen.
        Assert.Equal(at, feed.RectTransform!.WorldRect.Center);
        // The dimming takes a tap on anything else.
        Click(game, "Championships Button");
        game.Frame(2);
        // The card appears once the Championships button takes a tap, as the same click after Hide
        // shows.
        Assert.DoesNotContain(game.World.FindAllActive<Button>(), b => b.Name == "UK Championship Card");

        overlay.Hide();
        Assert.Same(column, feed.Transform.Parent);
        Assert.Equal(index, feed.Transform.GetSiblingIndex());
        Assert.Null(overlay.Focused);
        Click(game, "Championships Button");
        game.Frame(2);
        Assert.Contains(game.World.FindAllActive<Button>(), b => b.Name == "UK Championship Card");
    }
}
