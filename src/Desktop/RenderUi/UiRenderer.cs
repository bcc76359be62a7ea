using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using Raylib_cs;
using Image = Hoofbeat.Engine.Ui.Image;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Draws every canvas of the world over the 3D view, back to front as the engine lists its
/// graphics (clip areas become scissor rectangles), then the immediate-mode labels on top.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly World _world;
    private readonly FontSet _fonts;
    private readonly TextDrawer _text;
    private readonly ImageDrawer _images;
    private readonly List<UiDrawItem> _items = new();

    public UiRenderer(World world, TextureCache textures, string fontFolder)
    {
        _world = world;
        _fonts = new FontSet(world.Log, fontFolder);
        _text = new TextDrawer(_fonts);
        _images = new ImageDrawer(textures);
        // Labels fit the player's text size with the font they are drawn in.
        world.Module<TextSizing>().Measurer = new FontMeasurer(_text);
    }

    private sealed class FontMeasurer(TextDrawer text) : ITextMeasurer
    {
        public System.Numerics.Vector2 Measure(string s, float size, bool bold, float maxWidth) => text.Measure(s, size, bold, maxWidth);
    }

    public TextDrawer Text => _text;

    private bool _textPrepared;

    /// <summary>
    /// Once, on the first frame after its layout and before its 3D view draws: starts rasterising on
    /// workers the atlases of the text on screen, so the canvases that follow only upload them.
    /// Returns the number of atlases started.
    /// </summary>
    public int PrepareShownTextOnce()
    {
        if (_textPrepared) return 0;
        _textPrepared = true;
        var started = 0;
        foreach (var label in _world.FindAllActive<Label>())
            if (label.IsActiveAndEnabled && !string.IsNullOrEmpty(label.Text) && _fonts.Prepare(label.ScreenFontSize, label.Bold)) started++;
        return started;
    }

    public void DrawCanvases(int screenHeight)
    {
        var events = _world.GetModule<UiEventSystem>();
        if (events == null) return;
        _items.Clear();
        events.CollectDrawList(_items);
        var scissor = false;
        var current = default(Rect);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Clipped != scissor || (item.Clipped && item.Clip != current))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.Clipped;
                current = item.Clip;
                if (scissor)
                {
                    var c = ImageDrawer.ToWindow(current, screenHeight);
                    Raylib.BeginScissorMode((int)MathX.Floor(c.X), (int)MathX.Floor(c.Y), (int)MathX.Ceiling(c.Width), (int)MathX.Ceiling(c.Height));
                }
            }
            var color = ColorConvert.ToRaylib(item.Color);
            switch (item.Graphic)
            {
                case Image image:
                    _images.Draw(image, color, screenHeight, _world.Log);
                    break;
                case Label label:
                    _text.Draw(label.Text, ImageDrawer.ToWindow(label.DrawRect, screenHeight), label.ScreenFontSize, color, label.Alignment, label.Bold, label.Wrap);
                    break;
            }
        }
        if (scissor) Raylib.EndScissorMode();
        FocusOverlay.Draw(_world, screenHeight);
        // Drop references so destroyed widgets are not kept alive until the next frame.
        _items.Clear();
    }

    public void DrawGuiLabels()
    {
        var gui = _world.GetModule<GuiLabels>();
        if (gui == null) return;
        var labels = gui.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            var r = l.Rect;
            _text.Draw(l.Text, new Rectangle(r.X, r.Y, r.Width, r.Height), l.FontSize, ColorConvert.ToRaylib(l.Color), l.Alignment, l.Bold, wrap: true);
        }
    }

    public void Dispose() => _fonts.Dispose();
}
