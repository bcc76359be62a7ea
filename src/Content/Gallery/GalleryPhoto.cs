using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>
/// Takes a photo through the main camera into a temporary render target, reads it back, saves it
/// as a PNG in the data folder and shows it as a thumbnail, so render targets are seen the right
/// way up. Once by itself shortly after the start, and again on every click of its button.
/// </summary>
internal sealed class GalleryPhoto : Component
{
    private const int AutoFrame = 20;
    private int _frames;

    public Image? Thumbnail { get; set; }

    protected override void OnFrame()
    {
        if (++_frames == AutoFrame) Take();
    }

    public void Take()
    {
        var camera = Camera.Main;
        if (camera == null || Thumbnail == null) return;
        var target = RenderTexture.GetTemporary(320, 180, 24);
        var services = World.Module<RenderServices>();
        services.RenderCamera(camera, target);
        var picture = services.ReadPixels(target);
        RenderTexture.ReleaseTemporary(target);
        Thumbnail.Sprite = Sprite.FromPixels("photo", picture.Width, picture.Height, picture.Pixels);
        Thumbnail.Color = Color.White;
        PngCodec.Save(picture, Path.Combine(World.Services.PersistentDataPath, "gallery-photo.png"));
    }
}
