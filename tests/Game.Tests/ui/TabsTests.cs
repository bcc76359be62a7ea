/*
 * Checks that a TabGroup shows one panel and highlights one tab, whether driven by Select with an
 * index or by pressing a tab's button. Group builds a scene holding the wanted number of tab and
 * panel pairs. The tests then read the outcome back through Chosen, from the panels' active state,
 * and Sprites, from the tab images.
 */
using Game;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.ui;

public sealed class TabsTests
{
    private static readonly Sprite Normal = new("tab normal");
    private static readonly Sprite Selected = new("tab selected");

    private static TabGroup Group(TestWorld t, int count)
    {
        TabGroup group = null!;
        t.LoadScene("Shop", _ =>
        {
            var root = new SceneObject("Tabs", ui: true);
            var elements = new TabElment[count];
            for (var i = 0; i < count; i++)
            {
                var button = root.CreateChild($"Tab {i}");
                button.AddComponent<Image>();
                button.AddComponent<Button>();
                var tab = button.AddComponent<Tab>();
                tab.normal = Normal;
                tab.selected = Selected;
                elements[i] = new TabElment { tab = tab, panel = root.CreateChild($"Panel {i}") };
            }
            // The elements are assigned once AddComponent has returned, so the group cannot have
            // read them while it was being added.
            group = root.AddComponent<TabGroup>();
            group.tabs = elements;
        });
        return group;
    }

    /// <summary>
    /// Lists the index of each active panel, so comparing with a one-element array fails both when
    /// no panel shows and when two do.
    /// </summary>
    private static int[] Chosen(TabGroup g) =>
        g.tabs.Select((e, i) => (e, i)).Where(p => p.e.panel!.ActiveSelf).Select(p => p.i).ToArray();

    private static Sprite?[] Sprites(TabGroup g) => g.tabs.Select(e => e.tab!.GetComponent<Image>()!.Sprite).ToArray();

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void Choosing_by_index_stays_within_the_tabs(int index, int chosen)
    {
        using var t = new TestWorld();
        var g = Group(t, 3);

        // With three tabs, 5 lands on the last index, 2, and -1 lands on 0.
        g.Select(index);

        Assert.Equal(chosen, g.currentSelectedTab);
        Assert.Equal(new[] { chosen }, Chosen(g));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == chosen ? Selected : Normal), Sprites(g));
    }

    [Fact]
    public void The_first_tab_is_chosen_from_the_start_and_clicking_the_chosen_tab_again_keeps_it()
    {
        using var t = new TestWorld();
        var g = Group(t, 3);
        Assert.Equal(new[] { 0 }, Chosen(g));

        var second = g.tabs[1].tab!.GetComponent<Button>()!;
        second.Press();
        // The repeated press shows that a chosen tab does not toggle off.
        second.Press();

        Assert.Equal(new[] { 1 }, Chosen(g));
        Assert.Equal(new[] { Normal, Selected, Normal }, Sprites(g));
        Assert.Equal(0, g.currentSelectedTab);
    }
}
