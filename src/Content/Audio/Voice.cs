namespace Hoofbeat.Content.Audio;

/// <summary>The instruments of the composer, each a small synthesized sound.</summary>
public enum Voice
{
    Pad,
    Bell,
    Bass,
    Lead,
    Kick,
    Snare,
    Hat,
}
