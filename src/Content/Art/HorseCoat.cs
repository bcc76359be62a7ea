namespace Hoofbeat.Content.Art;

/// <summary>The coat colours a horse can have; each maps to one shared skin material.</summary>
public enum HorseCoat
{
    Bay,
    Chestnut,
    Black,
    Grey,
    Palomino,
    Dun,
    Pinto,
}
