using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Behaviours;

/// <summary>
/// Touching the horse: a click on it raises <see cref="onPat"/> (wired to the love operation) and
/// the horse shows its love for a moment. A short rest between pats keeps a click storm from
/// filling the love bar in a second.
/// </summary>
public sealed class PatHorse : Component, IPointerClickHandler
{
    public WiredEvent onPat = new();
    public float restSeconds = 0.6f;
    public float loveSeconds = 2f;
    public Animator? animator;

    private float _nextPat;
    private float _loveUntil = -1f;

    public void OnPointerClick(PointerEventData data) => Pat();

    public void Pat()
    {
        var now = World.Clock.UnscaledTime;
        if (now < _nextPat) return;
        _nextPat = now + restSeconds;
        StartHeartAtHorse();
        onPat.Invoke();
        if (animator != null)
        {
            animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Love);
            _loveUntil = now + loveSeconds;
        }
    }

    /// <summary>The heart that flies to the bar sets off from the horse's head, where the pat landed.</summary>
    private void StartHeartAtHorse()
    {
        var stats = StatsUIManager.Instance;
        var camera = Camera.Main;
        if (stats?.loveAnim?.follower == null || camera == null || stats.loveAnim.SceneObject.ActiveSelf) return;
        var screen = camera.WorldToScreenPoint(Transform.Position + new Vector3(0f, 1.8f, 0f));
        if (screen.Z <= 0f) return;
        stats.loveAnim.follower.SetWorldPivot(new Vector2(screen.X, screen.Y));
    }

    protected override void OnFrame()
    {
        if (_loveUntil < 0f || World.Clock.UnscaledTime < _loveUntil) return;
        _loveUntil = -1f;
        if (animator != null && animator.GetInteger(HorsePoseAnimator.StateHash) == (int)AIAnimationState.Love)
            animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Idle);
    }
}
