using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>The shutter's white flash over the whole screen: bright at once, gone in a third of a second of real time.</summary>
public sealed class FlashFade : Component
{
    public const float Seconds = 0.35f;

    public Image? image;

    private float _left;

    public void Flash()
    {
        _left = Seconds;
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        _left -= GameTime.UnscaledDeltaTime;
        if (image != null) image.Color = image.Color.WithAlpha(0.9f * MathX.Max(0f, _left / Seconds));
        if (_left <= 0f) SceneObject.SetActive(false);
    }
}
