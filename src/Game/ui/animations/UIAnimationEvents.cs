/*
 * Pairs a code listener list with a designer event for play, stop, resume and pause.
 * BaseUIAnimationMB calls the Invoke methods after updating its own state, and each hands its pair
 * to Raise. Starting an animation raises resume before play, because Play calls Resume first.
 */
using Hoofbeat.Engine;

namespace Game.UI.Animations;

/// <summary>The four notifications of one UI animation, for code listeners first and then the designer's.</summary>
[Serializable]
public sealed class UIAnimationEvents
{
    public WiredEvent _onPlay = new();
    /// <summary>
    /// Without a setter, the list a listener joined stays the one that is raised.
    /// </summary>
    public ListenerList OnPlay { get; } = new();
    public WiredEvent _onStop = new();
    public ListenerList OnStop { get; } = new();
    public WiredEvent _onResume = new();
    public ListenerList OnResume { get; } = new();
    public WiredEvent _onPause = new();
    public ListenerList OnPause { get; } = new();

    public void AddPlayListener(Action listener) => OnPlay.Add(listener);
    public void RemovePlayListener(Action listener) => OnPlay.Remove(listener);
    public void AddStopListener(Action listener) => OnStop.Add(listener);
    public void RemoveStopListener(Action listener) => OnStop.Remove(listener);
    public void AddResumeListener(Action listener) => OnResume.Add(listener);
    public void RemoveResumeListener(Action listener) => OnResume.Remove(listener);
    public void AddPauseListener(Action listener) => OnPause.Add(listener);
    public void RemovePauseListener(Action listener) => OnPause.Remove(listener);

    public void InvokePlayEvent() => Raise(OnPlay, _onPlay);
    public void InvokeStopEvent() => Raise(OnStop, _onStop);
    public void InvokeResumeEvent() => Raise(OnResume, _onResume);
    public void InvokePauseEvent() => Raise(OnPause, _onPause);

    /// <summary>
    /// The order of the two calls is fixed here for all four notifications, so swapping them
    /// changes every one.
    /// </summary>
    private static void Raise(ListenerList code, WiredEvent designer)
    {
        code.InvokeAll();
        designer.Invoke();
    }
}
