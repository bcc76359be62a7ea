using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Core;

namespace Game;

/// <summary>
/// The gameplay screen of a jump round: the timing slider, the three score pop-ups, the jump
/// button's target and the pause. It only shows the pop-ups; they hide themselves.
/// </summary>
public class GameplayCore : Singleton<GameplayCore>
{
    private const int BadJump = 0;
    private const int GoodJump = 1;
    private const int PerfectJump = 2;

    /// <summary>The screen's controls: hidden while paused, shown while playing.</summary>
    public SceneObject? gameplayUI;

    /// <summary>The jump timing slider; its range is expected to be 0 to 1.</summary>
    public Slider? jumpSlider;

    public SceneObject? perfectScore;
    public SceneObject? goodScore;
    public SceneObject? badScore;

    /// <summary>Pauses (true) or resumes (false) the round: time, sound, play and controls.</summary>
    public void PauseGame(bool active)
    {
        GameTime.TimeScale = active ? 0f : 1f;
        AudioListener.Paused = active;
        var manager = GameManager.Instance;
        if (manager != null) manager.isPlaying = !active;
        gameplayUI?.SetActive(!active);
    }

    public void EnterGameplay() => PauseGame(false);

    public void EnableControls(bool active) => gameplayUI?.SetActive(active);

    /// <summary>The jump button's target.</summary>
    public void Jump() => GameManager.Instance?.Jump();

    /// <summary>Shows the pop-up of a score: 0 bad, 1 good, 2 perfect; other values show nothing.</summary>
    public void ShowJumpScore(int score)
    {
        var popUp = score switch
        {
            BadJump => badScore,
            GoodJump => goodScore,
            PerfectJump => perfectScore,
            _ => null,
        };
        popUp?.SetActive(true);
    }
}
