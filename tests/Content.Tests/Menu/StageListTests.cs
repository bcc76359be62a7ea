/*
 * Checks that the row of stages shows whole in a wide window and can be stepped and wheeled in a
 * narrow one. One game serves for both: the screen width is cut to 900 partway through, and InView
 * compares a button with the row's viewport before and after.
 */
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;

namespace Hoofbeat.Content.Tests.Menu;

public sealed class StageListTests
{
    private static Button Step(ContentWorld game, string name) => FindButton(game.World, name);

    private static bool InView(ContentWorld game, string stage)
    {
        var view = Find(game.World, "Stage Row").GetComponent<ScrollView>()!.Viewport!.WorldRect;
        var r = FindButton(game.World, stage).SceneObject.RectTransform!.WorldRect;
        // Both side edges must lie inside the view, give or take half a unit, so a button cut off
        // at the edge counts as out of view.
        return r.X >= view.X - 0.5f && r.XMax <= view.XMax + 0.5f;
    }

    [Fact]
    public void On_a_wide_window_every_stage_shows_and_on_a_narrow_one_the_row_steps_and_wheels_to_its_end()
    {
        using var game = new ContentWorld();
        Click(game, "Championships Button");
        Click(game, ChampionshipThemes.UK.Title + " Card");
        game.Frame();
        Assert.True(InView(game, "Stage 1 Button") && InView(game, "Stage 5 Button"));
        Assert.DoesNotContain(game.World.FindAllActive<Button>(), b => b.Name == "Later Stages");

        game.World.Services.ScreenWidth = 900;
        game.Frame(2);
        Assert.True(InView(game, "Stage 1 Button"));
        Assert.False(InView(game, "Stage 5 Button"));
        Assert.False(Step(game, "Earlier Stages").Interactable, "nothing earlier to show");

        Click(game, "Later Stages");
        // Lets the row finish its first step before the next click.
        game.Seconds(0.6);
        Click(game, "Later Stages");
        game.Seconds(1);
        Assert.True(InView(game, "Stage 5 Button"));
        Assert.False(Step(game, "Later Stages").Interactable, "nothing later to show");
        Assert.True(Step(game, "Earlier Stages").Interactable);

        // Wheel up scrolls the row back to its start while the pointer is over it.
        game.Input.MovePointer(FindButton(game.World, "Stage 3 Button").SceneObject.RectTransform!.WorldRect.Center);
        for (var i = 0; i < 10; i++)
        {
            // One notch a frame, ten in all; notches past the start must leave Stage 1 in view.
            game.Input.Scroll(1f);
            game.Frame();
        }
        Assert.True(InView(game, "Stage 1 Button"));
    }
}
