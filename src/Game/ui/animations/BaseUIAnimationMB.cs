using Hoofbeat.Engine;

namespace Game.UI.Animations;

/// <summary>
/// Play, stop, pause and resume for a designer-placed UI animation. Stopped, running and paused
/// are its three states; with the defaults it runs while its object is active.
/// </summary>
public abstract class BaseUIAnimationMB : Component
{
    public bool _playOnAwake = true;
    public bool _stopOnDisable = true;
    public bool _unscaledTime;
    public bool _loop = true;
    public UIAnimationEvents _events = new();

    public bool IsPlaying { get; private set; }
    public bool HasStarted { get; private set; }
    public UIAnimationEvents Events => _events;
    public bool Loop => _loop;

    /// <summary>This frame's time step, unscaled when <see cref="_unscaledTime"/> is set.</summary>
    protected float deltaTime => _unscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;

    protected abstract void OnStop();

    protected abstract void OnPlay();

    protected override void OnEnabled()
    {
        if (_playOnAwake) Play();
    }

    protected override void OnDisabled()
    {
        if (_stopOnDisable) Stop();
        else Pause();
    }

    public void Play()
    {
        if (HasStarted) return;
        Stop();
        OnPlay();
        HasStarted = true;
        Resume();
        _events.InvokePlayEvent();
    }

    public void Stop()
    {
        if (!HasStarted) return;
        IsPlaying = false;
        HasStarted = false;
        OnStop();
        _events.InvokeStopEvent();
    }

    public void Pause()
    {
        if (!HasStarted) return;
        IsPlaying = false;
        _events.InvokePauseEvent();
    }

    public void Resume()
    {
        if (!HasStarted) return;
        IsPlaying = true;
        _events.InvokeResumeEvent();
    }
}
