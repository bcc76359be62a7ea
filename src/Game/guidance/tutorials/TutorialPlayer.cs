using Hoofbeat.Engine;
using VOVIZUZ.Events;

namespace Game.Tutorials;

/// <summary>
/// Runs its steps in order, checking the current one each frame. Every play starts afresh from the
/// first step with all steps reset; nothing is remembered between plays.
/// </summary>
[EventComponentMenu("Game/Tutorials/Tutorial Player")]
public class TutorialPlayer : Component
{
    public bool playOnEnable = true;
    public WiredEvent onStart = new();
    public WiredEvent onComplete = new();
    public Tutorial[] tutorials = Array.Empty<Tutorial>();
    public int currentTutorialIndex;
    public bool isPlaying;

    private bool HasSteps => tutorials != null && tutorials.Length > 0;

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    protected override void OnFrame()
    {
        if (!isPlaying || !HasSteps) return;
        var current = tutorials[Math.Clamp(currentTutorialIndex, 0, tutorials.Length - 1)];
        // A missing step was reported when it came up; the tour walks past it.
        if (current == null || current.CheckForCompletion()) Advance();
    }

    public void Play()
    {
        if (isPlaying) return;
        if (!HasSteps)
        {
            // Nothing to walk through: say so once and stay idle rather than "complete" a tour never shown.
            Log.Warning($"TutorialPlayer on '{Name}' has no steps; nothing to play.");
            return;
        }
        currentTutorialIndex = 0;
        foreach (var t in tutorials) t?.ResetTutorial();
        onStart.Invoke();
        StartStep(0);
        isPlaying = true;
    }

    public void Stop()
    {
        isPlaying = false;
        currentTutorialIndex = 0;
    }

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public void Restart()
    {
        isPlaying = false;
        currentTutorialIndex = 0;
        Play();
    }

    private void Advance()
    {
        if (currentTutorialIndex + 1 < tutorials.Length)
        {
            StartStep(currentTutorialIndex + 1);
            return;
        }
        onComplete.Invoke();
        isPlaying = false;
        currentTutorialIndex = 0;
    }

    private void StartStep(int index)
    {
        var i = Math.Clamp(index, 0, tutorials.Length - 1);
        var step = tutorials[i];
        if (step == null)
        {
            Log.Warning($"TutorialPlayer on '{Name}': step {i} is missing; it is skipped.");
            currentTutorialIndex = i;
            return;
        }
        if (step.HasCompleted || step.HasStarted) return;
        currentTutorialIndex = i;
        step.StartTutorial();
    }
}
