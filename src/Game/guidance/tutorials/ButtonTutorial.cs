using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Events;

namespace Game.Tutorials;

/// <summary>A step that completes once its button has been clicked while the step runs.</summary>
[EventComponentMenu("Game/Tutorials/UI/Button Tutorial")]
public class ButtonTutorial : Tutorial
{
    public Button? _button;
    public bool _hasClicked;

    private Action? _onClick;
    private Button? _subscribed;

    public override void ResetTutorial()
    {
        base.ResetTutorial();
        Unsubscribe();
        _hasClicked = false;
    }

    public override void StartTutorial()
    {
        base.StartTutorial();
        if (_button == null)
        {
            Log.Warning($"ButtonTutorial on '{Name}' has no button; it cannot complete.");
            return;
        }
        // One subscription at a time, so a refused second start does not count a click twice.
        Unsubscribe();
        _onClick ??= HandleClick;
        _button.OnClick.AddListener(_onClick);
        _subscribed = _button;
    }

    protected override bool IsValid() => _hasClicked;

    private void HandleClick()
    {
        if (IsRunning) _hasClicked = true;
    }

    private void Unsubscribe()
    {
        if (_subscribed != null && _onClick != null) _subscribed.OnClick.RemoveListener(_onClick);
        _subscribed = null;
    }
}
