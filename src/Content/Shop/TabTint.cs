using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// Colours a tab by whether its group has chosen it, so the open tab stands out at a glance
/// besides its sprite: strong with white text when chosen, pale with dark text when not.
/// </summary>
public sealed class TabTint : Component
{
    public Color chosen;
    public Color other;
    public Color chosenText = Color.White;
    public Color otherText;

    private Tab? _tab;
    private Image? _image;
    private Label? _label;
    private int _shown = -1;

    protected override void OnCreated()
    {
        _tab = GetComponent<Tab>();
        _image = GetComponent<Image>();
        _label = SceneObject.FindChild("Label")?.GetComponent<Label>();
    }

    protected override void OnLateFrame()
    {
        if (_tab == null || _image == null) return;
        var isChosen = _image.Sprite == _tab.selected ? 1 : 0;
        if (isChosen == _shown) return;
        _shown = isChosen;
        _image.Color = isChosen == 1 ? chosen : other;
        if (_label != null) _label.Color = isChosen == 1 ? chosenText : otherText;
    }
}
