/*
 * Runs the photo gallery as three layers: the grid, the large view over it and the delete question
 * over that. Enabling the screen resets it to the grid and calls Refresh, which rebuilds the path
 * list and matches tiles to it by index. PhotoPictures supplies the sprites, which may arrive
 * later, so OnFrame keeps asking until the tiles and the large view have theirs. Current is the
 * shared state: -1 means the grid, and any other value must be a valid index into _photos.
 */
using System.Globalization;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>
/// The Photos screen: the saved photos as thumbnails in a grid, newest first; a click opens one
/// large, the arrows (buttons or keys) step through them, and the bin deletes one after asking.
/// Thumbnails fill in as they are read, without holding up a frame.
/// </summary>
public sealed class PhotosScreen : Component
{
    public SceneObject? home;
    public RectTransform grid = null!;
    public Label emptyText = null!;
    public Func<RectTransform, int, PhotoTile> makeTile = null!;
    public SceneObject viewer = null!;
    public Image large = null!;
    public Label counter = null!;
    public Label largeStatus = null!;
    public SceneObject deleteQuestion = null!;

    private readonly List<string> _photos = new();
    private readonly List<PhotoTile> _tiles = new();
    /// <summary>
    /// Tiles still waiting for an answer; while it is above zero, OnFrame calls FillTiles.
    /// </summary>
    private int _pendingTiles;
    /// <summary>
    /// The frame in which the screen was enabled; keys are ignored during it, so the press that led
    /// here cannot also act on this screen.
    /// </summary>
    private int _openedFrame = -1;
    private bool _largeIsFull;

    /// <summary>The photos listed, newest first.</summary>
    public IReadOnlyList<string> Photos => _photos;

    /// <summary>The photo open in the large view, −1 when the grid shows.</summary>
    public int Current { get; private set; } = -1;

    private PhotoPictures Pictures => World.Module<PhotoPictures>();

    protected override void OnEnabled()
    {
        _openedFrame = GameTime.FrameCount;
        viewer.SetActive(false);
        deleteQuestion.SetActive(false);
        Current = -1;
        Refresh();
    }

    /// <summary>Lists the files again and lays out the grid; thumbnails not yet made are asked for.</summary>
    public void Refresh()
    {
        _photos.Clear();
        var folder = World.Services.PersistentDataPath;
        var found = SnapshotFiles.List(folder);
        // Comparing b with a puts the latest write time first.
        found.Sort((a, b) => Stamp(b).CompareTo(Stamp(a)));
        _photos.AddRange(found);
        while (_tiles.Count < _photos.Count) _tiles.Add(makeTile(grid, _tiles.Count));
        // Tiles are reused and only ever added, so after a delete the surplus ones are hidden, not
        // destroyed.
        _pendingTiles = 0;
        for (var i = 0; i < _tiles.Count; i++)
        {
            var tile = _tiles[i];
            var shown = i < _photos.Count;
            tile.SceneObject.SetActive(shown);
            if (!shown) continue;
            tile.path = _photos[i];
            tile.Show(Pictures.Thumbnail(_photos[i]), Pictures.IsBroken(_photos[i]));
            // A damaged photo is counted here too; the next FillTiles pass leaves it out of the
            // count.
            if (tile.picture.Sprite == null) _pendingTiles++;
        }
        // Rounds up to whole rows: 5 photos give (5 + 3) / 4 = 2 rows and a height of 430. No
        // photos give 0 rows, and the height is then held at 1.
        var rows = (_photos.Count + PhotoTile.Columns - 1) / PhotoTile.Columns;
        grid.SizeDelta = new System.Numerics.Vector2(grid.SizeDelta.X, MathX.Max(1f, rows * PhotoTile.Pitch.Y));
        emptyText.SceneObject.SetActive(_photos.Count == 0);
    }

    /// <summary>
    /// Pictures are polled before the key checks, so they keep filling in whichever layer is on
    /// top. Keys then go to the topmost layer only: the question, then the large view, then the
    /// grid.
    /// </summary>
    protected override void OnFrame()
    {
        if (_pendingTiles > 0) FillTiles();
        if (Current >= 0 && !_largeIsFull) ShowLarge();
        if (GameTime.FrameCount == _openedFrame) return;
        if (deleteQuestion.ActiveSelf)
        {
            if (GameInput.BackPressed) KeepPhoto();
            else if (GameInput.KeyDown(Key.Enter)) DeletePhoto();
            return;
        }
        if (Current < 0)
        {
            if (GameInput.BackPressed) Close();
            return;
        }
        if (GameInput.KeyDown(Key.Left)) Previous();
        else if (GameInput.KeyDown(Key.Right)) Next();
        else if (GameInput.KeyDown(Key.Delete)) AskDelete();
        else if (GameInput.BackPressed) CloseLarge();
    }

    /// <summary>
    /// Counts afresh on each pass. A tile leaves the count once it has a sprite or its photo is
    /// known to be damaged, so polling ends even if some photos never load.
    /// </summary>
    private void FillTiles()
    {
        _pendingTiles = 0;
        for (var i = 0; i < _photos.Count && i < _tiles.Count; i++)
        {
            var tile = _tiles[i];
            if (tile.picture.Sprite != null) continue;
            var sprite = Pictures.Ready(_photos[i]);
            var broken = Pictures.IsBroken(_photos[i]);
            if (sprite != null || broken) tile.Show(sprite, broken);
            else _pendingTiles++;
        }
    }

    public void Open(int index)
    {
        if (_photos.Count == 0) return;
        // The index is clamped, so a value past either end opens the nearest photo.
        Current = Math.Clamp(index, 0, _photos.Count - 1);
        viewer.SetActive(true);
        counter.Text = (Current + 1).ToString(CultureInfo.InvariantCulture) + " / " + _photos.Count.ToString(CultureInfo.InvariantCulture);
        ShowLarge();
    }

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int by)
    {
        if (Current < 0 || _photos.Count == 0) return;
        // Adding the count keeps the remainder from going negative, so stepping wraps: with 5
        // photos, back from 0 gives (0 - 1 + 5) % 5 = 4.
        Open((Current + by + _photos.Count) % _photos.Count);
    }

    private void ShowLarge()
    {
        var path = _photos[Current];
        var full = Pictures.Full(path);
        // While this stays false, OnFrame calls ShowLarge again each frame.
        _largeIsFull = full != null;
        // The thumbnail stands in until the full picture is read.
        large.Sprite = full ?? Pictures.Ready(path);
        largeStatus.SceneObject.SetActive(!_largeIsFull);
    }

    public void CloseLarge()
    {
        Current = -1;
        viewer.SetActive(false);
    }

    public void AskDelete()
    {
        if (Current >= 0) deleteQuestion.SetActive(true);
    }

    public void KeepPhoto() => deleteQuestion.SetActive(false);

    /// <summary>Deletes the photo on show and moves on to the next one (or back to the grid when none is left).</summary>
    public void DeletePhoto()
    {
        deleteQuestion.SetActive(false);
        if (Current < 0) return;
        var path = _photos[Current];
        // If deleting fails, the list and the large view stay as they were and only the question
        // closes.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"Photo '{path}' could not be deleted: {e.Message}");
            return;
        }
        Pictures.Forget(path);
        // The index is kept because the next photo moves into it. With 3 photos, deleting index 1
        // shows the former index 2, while deleting index 2 falls back to 1.
        var at = Current;
        Refresh();
        if (_photos.Count == 0) CloseLarge();
        else Open(Math.Min(at, _photos.Count - 1));
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        home?.SetActive(true);
    }

    /// <summary>
    /// An unreadable time becomes the earliest possible date, which sorts that photo to the end
    /// instead of breaking the listing.
    /// </summary>
    private static DateTime Stamp(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
    }
}
