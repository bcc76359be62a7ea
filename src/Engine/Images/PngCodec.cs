using StbImageWriteSharp;

namespace Hoofbeat.Engine.Images;

/// <summary>PNG encoding of pictures (RGBA, 8 bits per channel) and safe writing to disk.</summary>
public static class PngCodec
{
    /// <summary>The PNG bytes of the picture; its top row comes first, as PNG expects.</summary>
    public static byte[] Encode(RgbaImage image)
    {
        if (image == null)
        {
            Log.Warning("PngCodec: no picture to encode; writing a 1x1 clear one.");
            image = new RgbaImage(1, 1);
        }
        using var stream = new MemoryStream(image.Pixels.Length / 2 + 64);
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Encodes and writes the picture to <paramref name="path"/>, creating its folder. The bytes go
    /// to a temporary file first, which is then renamed over the target, so a crash never leaves a
    /// half-written picture behind. Returns false (with a log line) when the write failed.
    /// </summary>
    public static bool Save(RgbaImage image, string path) => WriteAtomically(Encode(image), path);

    /// <summary>Writes already encoded bytes the same careful way as <see cref="Save"/>.</summary>
    public static bool WriteAtomically(byte[] bytes, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("PngCodec: no file name given; the picture was not written.");
            return false;
        }
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            temp = full + "." + Guid.NewGuid().ToString("N") + ".tmp";
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(temp, full, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"PngCodec: could not write '{path}': {e.Message}");
            if (temp != null) try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
