/*
 * Tells whether a TimelinePlayer is stopped, playing or paused; Stopped is the default.
 */
namespace Hoofbeat.Engine.Animation;

public enum TimelinePlayState
{
    Stopped,
    Playing,
    Paused,
}
