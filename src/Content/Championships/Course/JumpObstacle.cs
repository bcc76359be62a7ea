using System.Numerics;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>One jump of the course. A clumsy jump knocks its top pole: the pole tips off its cup and rolls down onto the sand.</summary>
public sealed class JumpObstacle : Component
{
    private const float FallSeconds = 0.55f;
    private const float PoleRadius = 0.06f;

    /// <summary>The top pole, the one a horse that takes off badly clips.</summary>
    public Transform? topPole;

    public AudioSource? knockSound;

    private float _age = -1f;
    private Vector3 _from;
    private Quaternion _fromRotation;

    public bool IsKnocked => _age >= 0f;

    public void Knock()
    {
        if (topPole == null || IsKnocked) return;
        _age = 0f;
        _from = topPole.LocalPosition;
        _fromRotation = topPole.LocalRotation;
        knockSound?.Play();
    }

    protected override void OnFrame()
    {
        if (_age < 0f || _age > FallSeconds || topPole == null) return;
        _age += GameTime.DeltaTime;
        var t = MathX.Clamp01(_age / FallSeconds);
        // Falling speeds up; one end drops first, so the pole ends tilted against its wing.
        var drop = t * t;
        var to = new Vector3(_from.X + 0.2f, PoleRadius + 0.15f, _from.Z - 0.6f);
        topPole.LocalPosition = Vector3.Lerp(_from, to, drop);
        topPole.LocalRotation = _fromRotation * MathX.Euler(0f, 12f * drop, 9f * drop);
    }

    /// <summary>The jump's top pole ("Pole 0" of the show jump prop).</summary>
    public static Transform? FindTopPole(SceneObject jump) => jump.FindChild(Props.PoleName + " 0")?.Transform;
}
