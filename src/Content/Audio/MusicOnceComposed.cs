using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using VOVIZUZ.Audio;

namespace Hoofbeat.Content.Audio;

/// <summary>
/// Gives a scene's music player its track once the track is composed. Composing takes longer than
/// everything else a scene does before its first frame, and the first frame shows nothing of it,
/// so it starts once that frame is on screen, and the music starts when it is ready: a fraction of
/// a second later on a first start, at once when the track was composed before.
/// </summary>
public sealed class MusicOnceComposed : Component
{
    public GMMusicPlayer? player;

    /// <summary>The track when it is composed, else null.</summary>
    public Func<AudioClip?> composed = () => null;

    /// <summary>Starts the composing elsewhere; asked again each frame until the track is there.</summary>
    public Action startComposing = () => { };

    private int _firstFrame = -1;

    /// <summary>Waits for one of the game's tracks.</summary>
    public void Wait(GMMusicPlayer music, MusicTrack track)
    {
        player = music;
        composed = () => MusicTracks.IfComposed(track);
        startComposing = () => MusicTracks.ComposeInBackground(track);
    }

    protected override void OnFrame()
    {
        if (player == null)
        {
            Enabled = false;
            return;
        }
        if (composed() is { } clip)
        {
            player.SetProperties(player.volume, player.loop, player.playOnAwake, clip);
            if (player.playOnAwake && player.IsActiveAndEnabled) player.PlayMusic();
            Enabled = false;
            return;
        }
        // This frame's drawing still lies ahead; composing starts the frame after the first.
        var frame = World.Clock.FrameCount;
        if (_firstFrame < 0) _firstFrame = frame;
        else if (frame > _firstFrame) startComposing();
    }
}
