using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace VOVIZUZ.Utils;

/// <summary>Keeps its object's audio source playing while the game pauses all sound.</summary>
public class IgnoreAudioListenerPause : Component
{
    protected override void OnCreated()
    {
        var source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        source.IgnoreListenerPause = true;
    }
}
