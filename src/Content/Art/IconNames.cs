/*
 * Keys the sprite cache in Icons, which hands each one to the painter on first use, and lists the
 * names Icons.Find accepts.
 */
namespace Hoofbeat.Content.Art;

/// <summary>The names of the painted UI sprites, for <see cref="Icons.Get"/>.</summary>
public static class IconNames
{
    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string Heart = "heart";
    public const string Energy = "energy";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Lock = "lock";
    public const string Xp = "xp";
    public const string Health = "health";
    public const string Back = "back";
    public const string Close = "close";
    public const string Check = "check";
    public const string Circle = "circle";
    public const string Shadow = "shadow";
    public const string Panel = "panel";
    public const string Button = "button";

    /// <summary>
    /// Icons.Find matches against this array exactly, case included: "coin" passes, "Coin" logs a
    /// warning and gives null. A new constant must be added here too, or Find refuses it even
    /// though Icons.Get skips this check.
    /// </summary>
    public static readonly string[] All =
    {
        Coin, Gem, Heart, Energy, Star, StarEmpty, Lock, Xp, Health, Back, Close, Check, Circle, Shadow, Panel, Button,
    };
}
