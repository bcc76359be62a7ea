/*
 * Clicks the yard button of each catalog activity and checks that the scene it loads is that
 * activity's own and contains its HUD. The cases are indexes into ActivityCatalog.All, so a new
 * entry is covered without a change here.
 */
using System.Numerics;
using Hoofbeat.Content.Activities;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class ActivityCatalogTests
{
    public static TheoryData<int> Activities()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < ActivityCatalog.All.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Activities))]
    public void Each_yard_button_loads_its_own_activity_which_shows_its_own_frame(int index)
    {
        var activity = ActivityCatalog.All[index];
        using var game = new ContentWorld();
        // Single throws unless exactly one active button carries this name.
        var button = game.World.FindAllActive<Button>().Single(b => b.Name == activity.Label + " Button");
        game.Input.Click(button.SceneObject.RectTransform!.WorldRect.Center);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene!.BuildIndex == (int)activity.Scene, 8));
        game.Frame(2);
        Assert.Equal(activity.Scene.ToString(), game.World.Scenes.ActiveScene!.Name);
        Assert.Contains(game.World.AllObjects(), o => o.Name == activity.Title + " HUD");
    }
}
