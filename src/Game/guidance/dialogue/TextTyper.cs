using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.DialogueSystem;

/// <summary>
/// Types a line into a text one character at a time, on real time so it also types while the game
/// is paused. One line at a time: a new one replaces the line being typed.
/// </summary>
public class TextTyper : Component
{
    public Label? text;
    public float delay = 0.03f;
    public string targetText = "";

    private Routine? _typing;
    private Wait? _step;
    private float _stepDelay = float.NaN;

    /// <summary>Part of the line is still to come.</summary>
    public bool IsTyping => _typing != null && !_typing.IsDone && text != null && text.Text != targetText;

    public void Play(string line)
    {
        if (text == null)
        {
            Log.Warning($"TextTyper on '{Name}' has no text; the line is not shown.");
            return;
        }
        text.Text = "";
        targetText = line ?? "";
        if (_typing != null) StopRoutine(_typing);
        _typing = StartRoutine(Type());
    }

    /// <summary>Shows the whole line at once, for a player who does not want to wait.</summary>
    public void Finish()
    {
        if (_typing != null) StopRoutine(_typing);
        _typing = null;
        if (text != null) text.Text = targetText;
    }

    protected override void OnDisabled()
    {
        if (_typing != null) StopRoutine(_typing);
        _typing = null;
    }

    // The wait between characters is made once per delay, not once per character.
    private Wait Step()
    {
        if (_step == null || _stepDelay != delay)
        {
            _step = Wait.RealSeconds(delay);
            _stepDelay = delay;
        }
        return _step;
    }

    private IEnumerator Type()
    {
        yield return Wait.EndOfFrame;
        var i = 0;
        while (text != null && text.Text != targetText && i < targetText.Length)
        {
            text.Text = targetText.Substring(0, i + 1);
            i++;
            yield return Step();
        }
    }
}
