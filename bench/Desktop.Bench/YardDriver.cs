using Hoofbeat.Content.Photos;
using Hoofbeat.Engine;
using VOVIZUZ.Audio;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// Steers the yard run from inside the frame: after the warm-up it switches the music off and on
/// in equal blocks of frames (so both halves share one process, one window, one warm cache), then
/// takes one photo and notes the frame it was taken in.
/// </summary>
internal sealed class YardDriver : Component
{
    public int warmup;
    public int block;
    public int blocks;

    public int PhotoFrame { get; private set; } = -1;

    /// <summary>Whether a sound device was playing the music during the run.</summary>
    public bool HadDevice { get; private set; }

    private int _frame;

    /// <summary>Frames counted from the first one this driver saw (the host's recorded frame index).</summary>
    public bool MusicOnIn(int frame) => frame < warmup || ((frame - warmup) / block) % 2 == 0;

    public int PhotoAt => warmup + block * blocks + 60;

    protected override void OnFrame()
    {
        var music = World.FindFirstActive<GMMusicPlayer>();
        if (World.GetModule<Hoofbeat.Engine.Audio.AudioModule>()?.Backend != null) HadDevice = true;
        if (_frame >= warmup && _frame < warmup + block * blocks && (_frame - warmup) % block == 0 && music != null)
        {
            if (MusicOnIn(_frame)) music.PlayMusic();
            else music.StopMusic();
        }
        if (_frame == warmup + block * blocks) music?.PlayMusic();
        if (_frame == PhotoAt)
        {
            World.FindFirstActive<PhotoCamera>()?.Take();
            PhotoFrame = _frame;
        }
        _frame++;
    }
}
