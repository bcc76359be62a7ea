using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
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
        onPat.Invoke();
        if (animator != null)
        {
            animator.SetInteger(HorsePoseAnimator.StateHash, (int)HorsePose.Love);
            _loveUntil = now + loveSeconds;
        }
    }

    protected override void OnFrame()
    {
        if (_loveUntil < 0f || World.Clock.UnscaledTime < _loveUntil) return;
        _loveUntil = -1f;
        if (animator != null && animator.GetInteger(HorsePoseAnimator.StateHash) == (int)HorsePose.Love)
            animator.SetInteger(HorsePoseAnimator.StateHash, (int)HorsePose.Idle);
    }
}
