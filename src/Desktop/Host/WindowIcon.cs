/*
 * Wraps each RGBA image in a raylib image header that points straight at its pinned managed
 * pixels, then passes the whole set over in one call.
 */
using Hoofbeat.Engine.Images;
using Raylib_cs;

namespace Hoofbeat.Desktop.Host;

/// <summary>Gives the open window its icon set; the window system copies the pixels, so they are pinned only for the call.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(IReadOnlyList<RgbaImage> icons)
    {
        // An empty list returns before raylib is called, so the window keeps the icon it has.
        if (icons.Count == 0) return;
        var handles = new System.Runtime.InteropServices.GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(icons[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            // Runs even if pinning throws partway: entries not reached are default handles, whose
            // IsAllocated is false, so only pins really made are released.
            foreach (var h in handles)
                if (h.IsAllocated) h.Free();
        }
    }
}
