using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Layout;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The customize screen's tabs: coats, then one tab per kind of tack, each with its tiles in a
/// grid. The tack list is built as one list; once it exists its tiles go to their own tabs, and
/// the "Nothing" tile (taking the tack off) goes along to whichever tack tab is open.
/// </summary>
public sealed class CustomizeTabs : Component
{
    public const float TileGap = 14f;

    public Customization customization = null!;

    /// <summary>The grids of the tabs, coats first, then the tack in catalogue order.</summary>
    public FlexibleGridLayoutGroup[] grids = Array.Empty<FlexibleGridLayoutGroup>();

    public TabGroup tabs = null!;

    private bool _arranged;

    /// <summary>Builds the tab bar, the tab panels and their grids on <paramref name="panel"/>; the coats' grid is the first.</summary>
    public static CustomizeTabs Build(SceneObject screen, SceneObject panel, Customization customization)
    {
        var names = new string[ShopCatalog.Tack.Length];
        names[0] = "Coats";
        for (var i = 1; i < names.Length; i++) names[i] = ShopCatalog.Tack[i].Name;

        var elements = new TabElment[names.Length];
        var grids = new FlexibleGridLayoutGroup[names.Length];
        const float tabWidth = 330f;
        for (var i = 0; i < names.Length; i++)
        {
            var x = (i - (names.Length - 1) * 0.5f) * (tabWidth + 16f);
            var button = Ui.Button(panel, names[i], new Vector2(x, 168), new Vector2(tabWidth, 82), null, Ui.Purple, null, 36f, names[i] + " Tab");
            var tab = button.SceneObject.AddComponent<Tab>();
            tab.normal = Icons.Panel;
            tab.selected = Icons.Button;
            var tint = button.SceneObject.AddComponent<TabTint>();
            tint.chosen = Ui.Purple;
            tint.other = Color.FromHex("#E4D6F3");
            tint.otherText = Ui.Ink;
            var page = UiFactory.Group(panel, names[i] + " Page", new Vector2(0, -45), new Vector2(1540, 300)).SceneObject;
            var grid = UiFactory.Group(page, names[i] + " Grid", Vector2.Zero, CustomizationItemTemplate.Size).SceneObject.AddComponent<FlexibleGridLayoutGroup>();
            grid.fitType = FlexibleGridLayoutGroup.FitType.FixedRows;
            grid.rows = 1;
            grid.cellSize = CustomizationItemTemplate.Size;
            grid.spacing = new Vector2(TileGap, 0f);
            grids[i] = grid;
            elements[i] = new TabElment { tab = tab, panel = page };
        }
        var group = panel.AddComponent<TabGroup>();
        group.tabs = elements;

        customization.colorsContent = grids[0].Rect!;
        // The tack is built into the first tack tab and shared out once it exists.
        customization.wheelsContent = grids[1].Rect!;

        var view = screen.AddComponent<CustomizeTabs>();
        view.customization = customization;
        view.grids = grids;
        view.tabs = group;
        for (var i = 1; i < names.Length; i++)
        {
            var at = i;
            elements[i].tab!.GetComponent<Button>()!.OnClick.AddListener(() => view.TakeOffTileTo(at));
        }
        return view;
    }

    protected override void OnEnabled()
    {
        if (_arranged) return;
        _arranged = true;
        var tack = customization.WheelItems;
        for (var i = 1; i < tack.Count && i < grids.Length; i++) tack[i].Transform.SetParent(grids[i].Transform, false);
        Fit(grids[0]);
        TakeOffTileTo(1);
    }

    /// <summary>Puts the "Nothing" tile first in tack tab <paramref name="tab"/>.</summary>
    public void TakeOffTileTo(int tab)
    {
        var tack = customization.WheelItems;
        if (tack.Count == 0 || tab < 1 || tab >= grids.Length) return;
        var nothing = tack[0].Transform;
        if (nothing.Parent != grids[tab].Transform) nothing.SetParent(grids[tab].Transform, false);
        nothing.SetAsFirstSibling();
        for (var i = 1; i < grids.Length; i++) Fit(grids[i]);
    }

    // Each grid is as wide as its row of tiles and sits in the middle of its page.
    private static void Fit(FlexibleGridLayoutGroup grid)
    {
        var n = grid.Transform.ChildCount;
        var size = CustomizationItemTemplate.Size;
        grid.Rect!.SizeDelta = new Vector2(MathX.Max(size.X, n * size.X + (n - 1) * TileGap), size.Y);
        // Laid out at once, so a tile is where it shows from the first click on.
        grid.RunLayout();
    }
}
