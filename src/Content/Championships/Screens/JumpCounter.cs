using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>"Jump 2 of 5" above the course; every text is made when the scene is built, so following the round costs nothing.</summary>
public sealed class JumpCounter : Component
{
    public Label? label;

    // Texts[count][index]: "Jump index+1 of count", for every course length a stage can have.
    private static readonly string[][] Texts = MakeTexts(MaxJumps());

    private int _shown = -1;
    private int _count = -1;

    protected override void OnCreated() => _ = Texts.Length;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        if (manager == null || label == null) return;
        var count = manager.jumps?.Length ?? 0;
        var index = manager.currentJumpZoneIndex;
        if (index == _shown && count == _count) return;
        if (index < 0 || index >= count) return;
        _shown = index;
        _count = count;
        label.Text = count < Texts.Length
            ? Texts[count][index]
            : string.Format(CultureInfo.InvariantCulture, "Jump {0} of {1}", index + 1, count);
    }

    private static int MaxJumps()
    {
        var max = 0;
        foreach (var stage in StageTuning.Stages) max = Math.Max(max, stage.Jumps);
        return max;
    }

    private static string[][] MakeTexts(int max)
    {
        var texts = new string[max + 1][];
        for (var count = 0; count <= max; count++)
        {
            texts[count] = new string[count];
            for (var i = 0; i < count; i++) texts[count][i] = string.Format(CultureInfo.InvariantCulture, "Jump {0} of {1}", i + 1, count);
        }
        return texts;
    }
}
