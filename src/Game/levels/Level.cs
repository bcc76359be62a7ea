using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// The root of one level's content. It announces its start, and ends won or lost after a short
/// pause on real time, so the ending also plays out while the game is paused.
/// </summary>
public class Level : Component
{
    /// <summary>Seconds of real time between the end of play and the end events.</summary>
    public const float EndDelay = 3f;

    public WiredEvent onLevelStart = new();
    public WiredEvent onLevelFinished = new();
    public WiredEvent onLevelFailed = new();

    public virtual void StartLevel() => onLevelStart.Invoke();

    public virtual void FinishLevel() => LevelWin(true);

    public virtual void LevelFailed() => LevelWin(false);

    public void LevelWin(bool win) => StartRoutine(LevelRoutine(win));

    /// <summary>
    /// Runs on this component, so deactivating or destroying the level during the pause cancels
    /// both its own end event and the report to the stage manager.
    /// </summary>
    public IEnumerator LevelRoutine(bool win)
    {
        yield return Wait.RealSeconds(EndDelay);
        if (win)
        {
            onLevelFinished.Invoke();
            World.FindFirstActive<PrisonLevelManager>()?.FinishLevel();
        }
        else
        {
            onLevelFailed.Invoke();
            World.FindFirstActive<PrisonLevelManager>()?.LevelFailed();
        }
    }
}
