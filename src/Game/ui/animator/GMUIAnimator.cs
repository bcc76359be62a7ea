using System.Collections;
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI;

/// <summary>
/// Base of the UI animations. While playing it runs five steps each frame: speed, target,
/// difference, current value, completion. By default it plays each time it is enabled, after
/// <see cref="timeToStart"/>, and returns to its captured pose when disabled, so a panel shown
/// again replays its animations.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Animation/UI Animator")]
public class GMUIAnimator : GMUIElement
{
    // Designer settings.
    public float speed = 1f;
    public UIAnimationWrapMode wrapMode = UIAnimationWrapMode.Hold;
    public bool playOnAwake = true;
    public float timeToStart;
    public bool useUnscaledTimeScale = true;
    public bool autoReverse;
    public bool reverse;
    public bool applyRootMotion;
    public WiredEvent onAnimationStart = new();
    public WiredEvent onAnimationFinished = new();
    public WiredEvent onAnimationPaused = new();
    public WiredEvent onAnimationResumed = new();

    // Captured when created.
    protected float originalSpeed;
    protected Vector3 originalPosition;
    protected Quaternion originalRotation = Quaternion.Identity;
    protected Vector3 originalScale = Vector3.One;

    /// <summary>A play has been started and not reset.</summary>
    public bool shouldPlay { get; protected set; }

    /// <summary>The pipeline runs this frame.</summary>
    public bool isPlaying { get; protected set; }

    /// <summary>This frame's time step, refreshed every frame, playing or not.</summary>
    protected float deltaTime;

    protected override void OnCreated() => Initialize();

    protected override void Initialize()
    {
        base.Initialize();
        originalSpeed = speed;
        originalPosition = rectTransform != null ? new Vector3(rectTransform.AnchoredPosition, 0f) : Vector3.Zero;
        originalRotation = Transform.LocalRotation;
        originalScale = Transform.LocalScale;
    }

    protected override void OnEnabled()
    {
        if (playOnAwake && !isPlaying) StartRoutine(PlayRoutine(timeToStart));
    }

    protected override void OnDisabled()
    {
        if (shouldPlay && !applyRootMotion) ResetProcessedData();
    }

    protected override void OnFrame()
    {
        HandleUnscaledDeltaTime();
        if (!isPlaying || !shouldPlay) return;
        SetSpeedValues();
        UpdateTargetValues();
        UpdateDifferenceValues();
        UpdateCurrentValues();
        HandleAnimationCompletion();
    }

    /// <summary>Reverses <see cref="speed"/> when asked; subclasses then scale their own rates by it.</summary>
    protected virtual void SetSpeedValues()
    {
        if (!reverse) return;
        reverse = false;
        speed = -speed;
    }

    protected virtual void UpdateTargetValues() { }

    protected virtual void UpdateDifferenceValues() { }

    protected virtual void UpdateCurrentValues() { }

    protected virtual void HandleAnimationCompletion() { }

    /// <summary>Back to the state it was created in: not playing, speed and pose as captured.</summary>
    public virtual void ResetProcessedData()
    {
        shouldPlay = false;
        isPlaying = false;
        speed = originalSpeed;
        if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(originalPosition.X, originalPosition.Y);
        Transform.LocalRotation = originalRotation;
        Transform.LocalScale = originalScale;
    }

    /// <summary>Starts a play now; on a playing animator it only raises the start again.</summary>
    public void Play()
    {
        shouldPlay = true;
        isPlaying = true;
        onAnimationStart.Invoke();
    }

    /// <summary>Starts a play after <paramref name="timeToStart"/> seconds; each call waits on its own.</summary>
    public void Play(float timeToStart) => StartRoutine(PlayRoutine(timeToStart));

    protected IEnumerator PlayRoutine(float time)
    {
        // Even a wait of 0 ends on a later frame.
        yield return useUnscaledTimeScale ? Wait.RealSeconds(time) : Wait.Seconds(time);
        Play();
    }

    public void Stop()
    {
        if (wrapMode == UIAnimationWrapMode.Loop)
        {
            ResetProcessedData();
            return;
        }
        speed = 0f;
        isPlaying = false;
    }

    public void Pause()
    {
        speed = 0f;
        isPlaying = false;
    }

    public void Resume()
    {
        isPlaying = true;
        speed = originalSpeed;
    }

    public void HandleUnscaledDeltaTime()
    {
        var clock = World.Clock;
        deltaTime = UiMotion.Step(World, useUnscaledTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>The end of a play, the same for every animation: finished, maybe reverse, then loop or hold.</summary>
    protected void CompletePlay()
    {
        onAnimationFinished.Invoke();
        if (autoReverse) reverse = true;
        if (wrapMode == UIAnimationWrapMode.Loop)
        {
            ResetProcessedData();
            return;
        }
        speed = 0f;
        isPlaying = false;
    }
}
