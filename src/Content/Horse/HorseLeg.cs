namespace Hoofbeat.Content.Horse;

/// <summary>The four legs, in the order the rig keeps them. Left is the horse's own left (−X).</summary>
public enum HorseLeg
{
    FrontLeft,
    FrontRight,
    HindLeft,
    HindRight,
}
