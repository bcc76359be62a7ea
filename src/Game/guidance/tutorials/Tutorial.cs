using Hoofbeat.Engine;

namespace Game.Tutorials;

/// <summary>
/// One step of a tutorial: fresh, then started, then completed. While it runs its tutorial object
/// (a pointer, a hint) is shown. It completes only when somebody checks it and its condition holds,
/// so a condition met between checks is picked up on the next one.
/// </summary>
public abstract class Tutorial : Component
{
    public SceneObject? _tutorialObject;
    public bool _disableTutorialObjectOnDisable = true;
    public WiredEvent onStart = new();
    public WiredEvent onComplete = new();

    private readonly ListenerList _onStart = new();
    private readonly ListenerList _onComplete = new();

    public bool HasCompleted { get; private set; }
    public bool HasStarted { get; private set; }

    public void AddOnStartListener(Action listener) => _onStart.Add(listener);
    public void RemoveOnStartListener(Action listener) => _onStart.Remove(listener);
    public void AddOnCompleteListener(Action listener) => _onComplete.Add(listener);
    public void RemoveOnCompleteListener(Action listener) => _onComplete.Remove(listener);

    public bool CanBeStarted() => !HasCompleted && !HasStarted;

    public virtual void ResetTutorial()
    {
        HasCompleted = false;
        HasStarted = false;
    }

    public virtual void StartTutorial()
    {
        if (HasCompleted || HasStarted) return;
        HasStarted = true;
        if (_tutorialObject != null) _tutorialObject.SetActive(true);
        onStart.Invoke();
        _onStart.InvokeAll();
    }

    protected virtual void CompleteTutorial()
    {
        if (HasCompleted || !HasStarted) return;
        HasCompleted = true;
        if (_disableTutorialObjectOnDisable && _tutorialObject != null) _tutorialObject.SetActive(false);
        onComplete.Invoke();
        _onComplete.InvokeAll();
    }

    public bool CheckForCompletion()
    {
        if (!HasStarted) return false;
        if (HasCompleted) return true;
        if (IsValid()) CompleteTutorial();
        return HasCompleted;
    }

    protected abstract bool IsValid();

    /// <summary>Running: started and not yet completed; the widget handlers count only then.</summary>
    protected bool IsRunning => HasStarted && !HasCompleted;
}
