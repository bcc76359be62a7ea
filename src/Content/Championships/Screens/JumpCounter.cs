using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>"Jump 2 of 5" above the course; the texts are made once, so following the round costs nothing per frame.</summary>
public sealed class JumpCounter : Component
{
    public Label? label;

    private string[] _texts = Array.Empty<string>();
    private int _shown = -1;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        if (manager == null || label == null) return;
        var count = manager.jumps?.Length ?? 0;
        if (_texts.Length != count)
        {
            _texts = new string[count];
            for (var i = 0; i < count; i++) _texts[i] = string.Format(CultureInfo.InvariantCulture, "Jump {0} of {1}", i + 1, count);
            _shown = -1;
        }
        var index = manager.currentJumpZoneIndex;
        if (index == _shown || index < 0 || index >= count) return;
        _shown = index;
        label.Text = _texts[index];
    }
}
