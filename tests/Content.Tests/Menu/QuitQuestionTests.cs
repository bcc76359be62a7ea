/*
 * Drives the yard's quit question with Escape and its two buttons and checks that Yes is what sets
 * QuitRequested. Find also returns hidden objects, so the question can be looked up before it is
 * first shown. Click accepts just one active button of the given name and steps a frame for its
 * effect to show.
 */
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Menu;

public sealed class QuitQuestionTests
{
    private static SceneObject Find(World world, string name) => world.AllObjects().First(o => o.Name == name);

    private static void Click(ContentWorld game, string name)
    {
        var button = game.World.FindAllActive<Button>().Single(b => b.Name == name);
        game.Input.Click(button.SceneObject.RectTransform!.WorldRect.Center);
        game.Frame();
    }

    [Fact]
    public void Escape_on_the_yard_asks_before_quitting_and_no_keeps_playing()
    {
        using var game = new ContentWorld();
        var question = Find(game.World, "Quit Question");
        game.Input.TapKey(Key.Escape);
        game.Frame();
        Assert.True(question.ActiveSelf);
        Assert.False(game.World.Services.QuitRequested);
        Click(game, "Quit No Button");
        Assert.False(question.ActiveSelf);
        Assert.True(Find(game.World, "Home").ActiveSelf);
        // The first press opens the question again and the second one answers it.
        game.Input.TapKey(Key.Escape);
        game.Frame();
        game.Input.TapKey(Key.Escape);
        game.Frame();
        Assert.False(question.ActiveSelf, "Escape on the question means no");
        Assert.False(game.World.Services.QuitRequested);
        game.Input.TapKey(Key.Escape);
        game.Frame();
        Click(game, "Quit Yes Button");
        Assert.True(game.World.Services.QuitRequested);
    }

    [Fact]
    public void Escape_on_another_yard_screen_goes_home_without_asking()
    {
        using var game = new ContentWorld();
        // Leaves Home first, because Escape means something else on the other yard screens.
        Click(game, "Horses Button");
        game.Input.TapKey(Key.Escape);
        game.Frame(2);
        Assert.True(Find(game.World, "Home").ActiveSelf);
        Assert.False(Find(game.World, "Quit Question").ActiveSelf);
    }
}
