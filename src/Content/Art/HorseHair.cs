namespace Hoofbeat.Content.Art;

/// <summary>The mane and tail colours; each maps to one shared hair material.</summary>
public enum HorseHair
{
    Black,
    Flaxen,
    Brown,
    White,
    Auburn,
}
