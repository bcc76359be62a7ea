/*
 * Exercises the stage menu, where a LevelSelection with automatic building switched on fills a
 * content object with one LevelUI per entry of a LevelsData list. The tests call Menu to load a
 * scene with that component, then read the built entries back from the children of the content
 * object. Clicks are judged by which scene is active afterwards.
 */
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class LevelSelectionTests
{
    private static readonly Template Entry = new("Entry", o =>
    {
        var ui = o.AddComponent<LevelUI>();
        ui.levelName = o.CreateChild("Name").AddComponent<Label>();
        ui.levelDescription = o.CreateChild("Description").AddComponent<Label>();
        ui.levelIcon = o.CreateChild("Icon").AddComponent<Image>();
        ui.lockedStatus = o.CreateChild("Lock");
    }, isUi: true);

    private static (LevelSelection Selection, SceneObject Content, LevelsData Data) Menu(TestWorld t, int levels)
    {
        var data = StageFixture.Levels(t, "Toolkit", levels, design: (l, i) =>
        {
            // Levels 0 and 1 start unlocked and the rest locked, so in a list of five the lock
            // object is hidden on two entries and shown on three.
            l.isUnlocked = i < 2;
            l.description = "About " + i;
            l.icon = new Sprite("icon " + i);
        });
        LevelSelection selection = null!;
        SceneObject content = null!;
        t.LoadScene("Levels", _ =>
        {
            var o = new SceneObject("Level Selection", ui: true);
            content = o.CreateChild("Content");
            selection = o.AddComponent<LevelSelection>();
            // These fields are filled inside the scene's build callback, and the first set of
            // entries already exists when LoadScene returns, without an explicit call to the
            // builder.
            selection.autoGenerate = true;
            selection.content = content.RectTransform;
            selection.levelUITemplate = Entry;
            selection.levelsData = data;
        }, index: 0);
        return (selection, content, data);
    }

    /// <summary>
    /// Relies on every child of the content object being an entry; the result follows child order,
    /// which the tests compare with list order.
    /// </summary>
    private static List<LevelUI> Entries(SceneObject content) =>
        content.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelUI>()!).ToList();

    [Fact]
    public void One_entry_per_level_is_built_in_list_order_and_shows_its_level()
    {
        using var t = new TestWorld();
        var (_, content, data) = Menu(t, 5);
        var entries = Entries(content);
        Assert.Equal(data.levels, entries.Select(e => e.levelData));
        Assert.Equal(new[] { "Stage 1", "Stage 2", "Stage 3", "Stage 4", "Stage 5" }, entries.Select(e => e.levelName!.Text));
        Assert.Equal("About 3", entries[3].levelDescription!.Text);
        Assert.Same(data.levels[3].icon, entries[3].levelIcon!.Sprite);
        Assert.Equal(new[] { false, false, true, true, true }, entries.Select(e => e.lockedStatus!.ActiveSelf));
    }

    [Fact]
    public void Building_again_adds_a_second_set_beside_the_first()
    {
        using var t = new TestWorld();
        var (selection, content, data) = Menu(t, 2);
        // Loading the scene has already built levels 0 and 1, so this call must leave 0, 1, 0, 1:
        // existing entries are not cleared.
        selection.AutoGenerateLevelSelectionButtons();
        Assert.Equal(data.levels.Concat(data.levels), Entries(content).Select(e => e.levelData));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Only_a_click_on_an_unlocked_entry_opens_the_level_scene(int entry, bool opens)
    {
        using var t = new TestWorld();
        var (_, content, _) = Menu(t, 5);
        new SceneObject("Scenes").AddComponent<GMSceneManager>();
        StageFixture.Scene(t, 1, "Level", 0.1f);

        Entries(content)[entry].OnLevelUIClicked();
        // The level scene needs 0.1 seconds to load, so a locked entry that wrongly opened it
        // would show up here instead of the menu's index 0.
        t.Seconds(0.5);
        Assert.Equal(opens ? 1 : 0, t.World.Scenes.ActiveScene!.BuildIndex);
    }
}
