using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>
/// The gallery's pictures of the photo files: small thumbnails, kept for the run once made, and
/// the one full-size picture being looked at. Files are read and decoded on a worker and the
/// sprites made on the main thread when the result comes back, so opening the gallery never
/// stalls a frame. A damaged file is reported once and shown as broken.
/// </summary>
public sealed class PhotoPictures : WorldModule
{
    public const int ThumbWidth = 384;
    public const int ThumbHeight = 216;

    private readonly Dictionary<string, Entry> _thumbs = new();
    private (string Path, Sprite? Sprite) _full;
    private string? _fullLoading;

    private sealed class Entry
    {
        public DateTime Stamp;
        public Sprite? Sprite;
        public bool Loading;
        public bool Broken;
    }

    /// <summary>The thumbnail if it was made already, without looking at the file (cheap enough for every frame).</summary>
    public Sprite? Ready(string path) => _thumbs.TryGetValue(path, out var e) ? e.Sprite : null;

    /// <summary>The thumbnail if it is ready and the file has not changed; otherwise starts making it and returns null.</summary>
    public Sprite? Thumbnail(string path)
    {
        var stamp = Stamp(path);
        if (_thumbs.TryGetValue(path, out var e) && e.Stamp == stamp)
        {
            if (e.Sprite == null && !e.Loading && !e.Broken) Load(path, e);
            return e.Sprite;
        }
        e = new Entry { Stamp = stamp };
        _thumbs[path] = e;
        Load(path, e);
        return null;
    }

    public bool IsBroken(string path) => _thumbs.TryGetValue(path, out var e) && e.Broken;

    /// <summary>Thumbnails made (or being made) so far; the gallery's cache.</summary>
    public int CachedCount => _thumbs.Count;

    /// <summary>The full-size picture if it is ready; otherwise starts reading it (dropping the previous one) and returns null.</summary>
    public Sprite? Full(string path)
    {
        if (_full.Path == path) return _full.Sprite;
        if (_fullLoading == path) return null;
        _fullLoading = path;
        World.Module<PhotoInbox>().Run(() =>
        {
            var image = Read(path, out var error);
            return () =>
            {
                if (_fullLoading != path) return;
                _fullLoading = null;
                if (image == null) World.Log.Warning($"Photo '{path}' could not be shown: {error}");
                _full = (path, image == null ? null : Sprite.FromPixels(Path.GetFileName(path), image.Width, image.Height, image.Pixels));
            };
        });
        return null;
    }

    /// <summary>Forgets a photo that was deleted.</summary>
    public void Forget(string path)
    {
        _thumbs.Remove(path);
        if (_full.Path == path) _full = default;
    }

    private void Load(string path, Entry e)
    {
        e.Loading = true;
        World.Module<PhotoInbox>().Run(() =>
        {
            var image = Read(path, out var error);
            var thumb = image == null ? null : PngDecoder.Shrink(image, ThumbWidth, ThumbHeight);
            return () =>
            {
                e.Loading = false;
                if (thumb == null)
                {
                    e.Broken = true;
                    World.Log.Warning($"Photo '{path}' could not be read: {error}");
                    return;
                }
                e.Sprite = Sprite.FromPixels("Thumb " + Path.GetFileName(path), thumb.Width, thumb.Height, thumb.Pixels);
            };
        });
    }

    // On a worker: the file's picture, or null with the reason.
    private static RgbaImage? Read(string path, out string? error)
    {
        try { return PngDecoder.TryDecode(File.ReadAllBytes(path), out error); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static DateTime Stamp(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
    }
}
