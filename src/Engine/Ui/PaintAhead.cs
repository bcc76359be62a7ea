namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Paints on workers the pictures of the images now showing whose pixels are still to be painted,
/// so the frame that first draws them finds them ready instead of painting them itself. A picture
/// still being painted when it is drawn is waited for; one whose painting failed is painted again
/// where it is drawn, and fails there as it would have without this.
/// </summary>
public static class PaintAhead
{
    /// <summary>Queues the painting and returns at once, with the number of pictures queued.</summary>
    public static int ActiveImages(World world)
    {
        var queued = 0;
        var seen = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var image in world.FindAllActive<Image>())
        {
            if (image.Sprite is not { IsPainted: false } sprite || !seen.Add(sprite)) continue;
            ThreadPool.UnsafeQueueUserWorkItem(static s => Paint(s), sprite, preferLocal: false);
            queued++;
        }
        return queued;
    }

    private static void Paint(Sprite sprite)
    {
        try { _ = sprite.Pixels; }
        // Left to the reader on the main thread, which paints it again and reports what goes wrong.
        catch (Exception) { }
    }
}
