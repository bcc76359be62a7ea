using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace VOVIZUZ.Utils;

/// <summary>Keeps its object's audio source playing while the game pauses all sound.</summary>
[RequiresComponent(typeof(AudioSource))]
public class IgnoreAudioListenerPause : Component
{
    protected override void OnCreated()
    {
        if (GetComponent<AudioSource>() is { } source) source.IgnoreListenerPause = true;
    }
}
