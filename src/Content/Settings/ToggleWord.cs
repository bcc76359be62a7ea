using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Settings;

/// <summary>Writes "On" or "Off" beside a switch, so its state never rests on the check mark alone; greys out with it.</summary>
public sealed class ToggleWord : Component
{
    private Toggle? _toggle;
    private Label? _word;
    private int _shown = -1;

    public void Show(Toggle toggle, Label word)
    {
        _toggle = toggle;
        _word = word;
    }

    protected override void OnLateFrame()
    {
        if (_toggle == null || _word == null) return;
        // Words change only when the state does: nothing is made per frame.
        var state = (_toggle.IsOn ? 1 : 0) | (_toggle.Interactable ? 2 : 0);
        if (state == _shown) return;
        _shown = state;
        _word.Text = _toggle.IsOn ? "On" : "Off";
        _word.Color = _word.Color.WithAlpha(_toggle.Interactable ? 1f : 0.45f);
    }
}
