using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Audio;

/// <summary>Plays a chime each time its object is shown: a coin or gem setting off for the stats bar.</summary>
public sealed class ChimeOnShow : Component
{
    public AudioSource? source;

    protected override void OnEnabled() => source?.Play();

    /// <summary>Adds the chime (its own source, at its own pitch) to an object shown when a number changes.</summary>
    public static ChimeOnShow Attach(SceneObject target, AudioClip clip, float pitch = 1f, float volume = 0.7f)
    {
        var source = target.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Pitch = pitch;
        source.Volume = volume;
        var chime = target.AddComponent<ChimeOnShow>();
        chime.source = source;
        return chime;
    }
}
