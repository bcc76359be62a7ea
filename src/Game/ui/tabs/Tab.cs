using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace Game;

/// <summary>One tab button of a <see cref="TabGroup"/>: its image shows <see cref="selected"/> while chosen.</summary>
public class Tab : GMUIElement
{
    public Sprite? normal;
    public Sprite? selected;

    public void Select() => Show(selected);

    public void DeSelect() => Show(normal);

    private void Show(Sprite? sprite)
    {
        var image = GetComponent<Image>();
        if (image == null)
        {
            Log.Error($"Tab '{Name}' has no image to show its state on.");
            return;
        }
        image.Sprite = sprite;
    }
}
