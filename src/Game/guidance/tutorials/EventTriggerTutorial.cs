using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Events;

namespace Game.Tutorials;

/// <summary>A step that completes when a pointer event of the chosen kind reaches its event trigger.</summary>
[EventComponentMenu("Game/Tutorials/Misc/Event Trigger Tutorial")]
public class EventTriggerTutorial : Tutorial
{
    public EventTrigger? _eventTrigger;
    public PointerEventKind _eventType = PointerEventKind.PointerDown;
    public bool _hasTriggered;
    public EventTriggerEntry? _event;

    private Action<PointerEventData>? _onEvent;

    public override void ResetTutorial()
    {
        base.ResetTutorial();
        _hasTriggered = false;
        Unsubscribe();
    }

    public override void StartTutorial()
    {
        base.StartTutorial();
        if (_eventTrigger == null)
        {
            Log.Error($"No Event Of Type {_eventType} On {_eventTrigger}");
            return;
        }
        Unsubscribe();
        _event = null;
        foreach (var entry in _eventTrigger.Entries)
        {
            if (entry.Kind != _eventType) continue;
            _event = entry;
            break;
        }
        if (_event == null)
        {
            Log.Error($"No Event Of Type {_eventType} On {_eventTrigger}");
            return;
        }
        _onEvent ??= HandleEvent;
        _event.Callback.AddListener(_onEvent);
    }

    protected override bool IsValid() => _hasTriggered;

    // Counts whenever it fires: the flag is read only while the step runs and reset clears it.
    private void HandleEvent(PointerEventData data) => _hasTriggered = true;

    private void Unsubscribe()
    {
        if (_event == null || _onEvent == null || _eventTrigger == null) return;
        if (_eventTrigger.Entries.Contains(_event)) _event.Callback.RemoveListener(_onEvent);
    }
}
