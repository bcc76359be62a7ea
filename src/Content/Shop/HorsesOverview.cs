/*
 * Builds a column of buttons, one per horse, and keeps their colours and notes in step with the
 * shared HorseSelection. A tap goes through Show, which changes the selection and refreshes the
 * HorsesScreen but leaves the tiles alone. Refresh polls the selection in every late frame
 * instead, so a change made by the arrows or a purchase reaches the tiles by the same path as a
 * tap.
 */
using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Layout;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// Every horse at a glance beside the browse: a column of tiles, one per horse, each with its
/// name and "Yours" or its price. The horse on show is highlighted; a tap shows that horse.
/// </summary>
public sealed class HorsesOverview : Component
{
    private static readonly Vector2 TileSize = new(184, 70);

    public HorsesScreen view = null!;
    public HorseSelection selection = null!;
    /// <summary>
    /// Tiles and notes run parallel: position i in both is horse i of the array given to Build, and
    /// the index Show passes on.
    /// </summary>
    public Image[] tiles = Array.Empty<Image>();
    public Label[] notes = Array.Empty<Label>();

    private int _shownIndex = -1;
    /// <summary>
    /// Bit i is set when horse i is unlocked, so horses 0 and 2 owned give 1 + 4 = 5. A real mask
    /// is never negative, which leaves -1 free to mean "nothing drawn yet".
    /// </summary>
    private int _shownOwned = -1;

    public static HorsesOverview Build(SceneObject screen, HorsesScreen view, HorseSelection selection, HorseDataSO[] horses)
    {
        // Hard by the right edge, clear of the browse arrow; behind it where a narrow window brings them together.
        var card = Ui.Panel(screen, new Vector2(-16, -30), new Vector2(212, 100 + horses.Length * (TileSize.Y + 10)), name: "Horses Overview");
        UiFactory.Anchor(card, new Vector2(1f, 0.5f));
        card.Transform.SetAsFirstSibling();
        Ui.Text(card.SceneObject, "All horses", new Vector2(0, card.SceneObject.RectTransform!.SizeDelta.Y / 2f - 38f), new Vector2(200, 46), 30f, Ui.Ink, TextAlign.Center, true, "Overview Title");
        // Each row takes the tile height plus a gap of 10, less the gap after the last: four
        // horses give 4 * 80 - 10 = 310. The same 10 is in the card height and the grid spacing,
        // so change all three together.
        var gridRect = UiFactory.Group(card.SceneObject, "Overview Grid", new Vector2(0, -20), new Vector2(TileSize.X, horses.Length * (TileSize.Y + 10) - 10));
        var grid = gridRect.SceneObject.AddComponent<FlexibleGridLayoutGroup>();
        grid.fitType = FlexibleGridLayoutGroup.FitType.FixedColumns;
        grid.columns = 1;
        grid.fitX = true;
        grid.cellSize = TileSize;
        grid.spacing = new Vector2(0, 10);

        var overview = screen.AddComponent<HorsesOverview>();
        overview.view = view;
        overview.selection = selection;
        overview.tiles = new Image[horses.Length];
        overview.notes = new Label[horses.Length];
        for (var i = 0; i < horses.Length; i++)
        {
            // The lambda needs its own copy. A for loop has a single i shared by all its lambdas,
            // so without this every tile would ask for horses.Length, one past the end.
            var at = i;
            var tile = Ui.Button(gridRect.SceneObject, horses[i].horseName, Vector2.Zero, TileSize, () => overview.Show(at), Ui.Cream, null, 28f, $"Overview {horses[i].horseName}");
            var label = tile.SceneObject.FindChild("Label")!.GetComponent<Label>()!;
            label.SceneObject.RectTransform!.Stretch(10f, 24f, 10f, 2f);
            label.Color = Ui.Ink;
            overview.notes[i] = Ui.Text(tile.SceneObject, "", new Vector2(0, -20), new Vector2(176, 28), 22f, Ui.Ink.WithAlpha(0.75f), TextAlign.Center, false, "Note");
            overview.tiles[i] = tile.GetComponent<Image>()!;
        }
        return overview;
    }

    /// <summary>Shows horse <paramref name="index"/> on the yard, as the arrows would.</summary>
    public void Show(int index)
    {
        // The preview comes first because the screen's Refresh reads the horse now on show from
        // the selection.
        selection.PreviewHorse(index);
        view.Refresh();
    }

    protected override void OnEnabled()
    {
        // Forgetting the last state makes the next Refresh repaint even if nothing changed while
        // this was disabled.
        _shownIndex = _shownOwned = -1;
        Refresh();
    }

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        var horse = selection.horse;
        if (horse == null) return;
        var owned = 0;
        // Stopping at 31 keeps clear of the sign bit, so the mask cannot equal the -1 marker.
        for (var i = 0; i < horse.horses.Length && i < 31; i++)
            if (horse.horses[i].isUnlocked) owned |= 1 << i;
        // This runs each frame, so colours and texts are written only when the shown horse or the
        // owned set differs.
        if (horse.horseDataIndex == _shownIndex && owned == _shownOwned) return;
        _shownIndex = horse.horseDataIndex;
        _shownOwned = owned;
        for (var i = 0; i < tiles.Length && i < horse.horses.Length; i++)
        {
            var data = horse.horses[i];
            tiles[i].Color = i == _shownIndex ? Color.FromHex("#CFE6F8") : Color.White;
            notes[i].Text = data.isUnlocked ? "Yours" : data.price.ToString(CultureInfo.InvariantCulture) + " coins";
        }
    }
}
