using Game;
using Hoofbeat.Content.Audio;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// A thud for every hoof that lands, following the stride of the pose animator: four even beats
/// at the walk, the gallop's quick four-beat roll, nothing while standing or in the air over a
/// jump. Beats alternate between a few sources so one never cuts off the last.
/// </summary>
public sealed class HoofBeats : Component
{
    // Where each hoof lands in the stride, as in the gait's leg timings.
    private static readonly float[] WalkFalls = { 0.00f, 0.25f, 0.50f, 0.75f };
    private static readonly float[] GallopFalls = { 0.00f, 0.10f, 0.40f, 0.50f };

    public HorsePoseAnimator? pose;
    public float walkVolume = 0.35f;
    public float gallopVolume = 0.6f;

    private readonly AudioSource[] _sources = new AudioSource[3];
    private int _next;
    private float _lastPhase = -1f;
    private Random _random = new(11);

    /// <summary>Beats played so far.</summary>
    public int BeatCount { get; private set; }

    protected override void OnCreated()
    {
        var hooves = SceneObject.CreateChild("Hooves");
        for (var i = 0; i < _sources.Length; i++)
        {
            _sources[i] = hooves.AddComponent<AudioSource>();
            _sources[i].Clip = GameSounds.HoofBeat;
        }
    }

    protected override void OnFirstFrame() => pose ??= GetComponentInChildren<HorsePoseAnimator>();

    protected override void OnFrame()
    {
        if (pose == null) return;
        var walk = pose.WeightOf(AIAnimationState.Walk);
        var run = pose.WeightOf(AIAnimationState.Run);
        var phase = pose.GaitPhase;
        var last = _lastPhase;
        _lastPhase = phase;
        if (last < 0f || walk + run < 0.5f || pose.IsJumping) return;
        var falls = run > walk ? GallopFalls : WalkFalls;
        for (var i = 0; i < falls.Length; i++)
            if (Crossed(last, phase, falls[i])) Beat(run > walk ? gallopVolume : walkVolume);
    }

    // True when the stride moved past the point this frame, across the wrap from 1 back to 0 too.
    private static bool Crossed(float from, float to, float at) =>
        from <= to ? from < at && at <= to : at > from || at <= to;

    private void Beat(float volume)
    {
        var source = _sources[_next];
        _next = (_next + 1) % _sources.Length;
        source.Pitch = 0.9f + 0.2f * _random.NextSingle();
        source.Volume = volume * (0.85f + 0.15f * _random.NextSingle());
        source.Play();
        BeatCount++;
    }
}
