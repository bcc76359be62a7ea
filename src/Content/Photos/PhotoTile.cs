/*
 * Builds and updates one cell of the photo grid. Build makes a clickable panel with a picture and
 * a status label inside it, and PhotosScreen then calls Show as it learns whether the photo is
 * ready or damaged. A tile is tied to its place in the grid, not to a file, so the same tile can
 * show another photo after the list changes.
 */
using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>One photo in the gallery's grid: its thumbnail, "…" while it is read, a note when the file is damaged.</summary>
public sealed class PhotoTile : Component
{
    public const int Columns = 4;
    public static readonly Vector2 Size = new(340f, 191f);
    /// <summary>
    /// The step from one tile to the next is Size plus a 24-unit gap: 340 + 24 = 364 across and 191
    /// + 24 = 215 down.
    /// </summary>
    public static readonly Vector2 Pitch = new(364f, 215f);

    public string path = "";
    public Image picture = null!;
    public Label status = null!;

    public void Show(Sprite? sprite, bool broken)
    {
        picture.Sprite = sprite;
        picture.Color = sprite != null ? Color.White : Color.White.WithAlpha(0f);
        status.Text = broken ? "Damaged photo" : "…";
        status.SceneObject.SetActive(sprite == null);
    }

    /// <summary>The tile at a place of the grid, opening that place's photo when clicked.</summary>
    public static PhotoTile Build(RectTransform grid, int index, PhotosScreen screen)
    {
        var col = index % Columns;
        var row = index / Columns;
        var back = Ui.Panel(grid.SceneObject, Vector2.Zero, Size, Color.FromHex("#E7DCC8"), "Photo " + (index + 1));
        var rt = back.SceneObject.RectTransform!;
        rt.SetAnchor(new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 1f);
        // Offsets run from the grid's top-left corner, so y goes negative downwards. Index 5 gives
        // column 1, row 1, and lands at (376, -227).
        rt.AnchoredPosition = new Vector2(12f + col * Pitch.X, -12f - row * Pitch.Y);
        var button = back.SceneObject.AddComponent<Button>();
        var tile = back.SceneObject.AddComponent<PhotoTile>();
        tile.picture = UiFactory.Image(back.SceneObject, null, Vector2.Zero, Size - new Vector2(12f, 12f), name: "Picture");
        tile.picture.PreserveAspect = true;
        tile.picture.RaycastTarget = false;
        tile.status = Ui.Text(back.SceneObject, "…", Vector2.Zero, Size, 34f, Ui.Ink.WithAlpha(0.7f), TextAlign.Center, false, "Status");
        tile.status.RaycastTarget = false;
        button.OnClick.AddListener(() => screen.Open(index));
        return tile;
    }
}
