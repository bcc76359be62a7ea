using Hoofbeat.Engine;

namespace VOVIZUZ.Gameplay.EventSystem;

/// <summary>A one-shot timer on unscaled time, so it also runs while the game is paused.</summary>
public class TimedEvent : Component
{
    public bool playOnAwake;
    public float targetTime;
    public WiredEvent onTimerStart = new();
    public WiredEvent onTimerFinished = new();
    public bool isTimerPlaying;
    public float currentTime;

    protected override void OnEnabled()
    {
        if (playOnAwake && !isTimerPlaying) BeginTimer();
    }

    protected override void OnFrame()
    {
        if (!isTimerPlaying) return;
        currentTime += GameTime.UnscaledDeltaTime;
        if (currentTime >= targetTime)
        {
            isTimerPlaying = false;
            onTimerFinished.Invoke();
        }
    }

    public void StartTimer()
    {
        if (!isTimerPlaying) BeginTimer();
    }

    public void Pause()
    {
        if (isTimerPlaying) isTimerPlaying = false;
    }

    /// <summary>Goes on counting from where it stopped; a finished timer finishes again next frame.</summary>
    public void Resume()
    {
        if (!isTimerPlaying) isTimerPlaying = true;
    }

    public void Stop()
    {
        if (!isTimerPlaying) return;
        currentTime = 0f;
        isTimerPlaying = false;
    }

    /// <summary>Raises the finish when the count has reached the target, running or not.</summary>
    public void CheckForTimerCompletion()
    {
        if (currentTime < targetTime) return;
        isTimerPlaying = false;
        onTimerFinished.Invoke();
    }

    private void BeginTimer()
    {
        currentTime = 0f;
        isTimerPlaying = true;
        onTimerStart.Invoke();
    }
}
