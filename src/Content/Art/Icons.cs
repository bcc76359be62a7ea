using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Art;

/// <summary>
/// The UI's painted pictures: coin, gem, heart, energy bolt, stars (filled and empty), lock, XP
/// badge, health cross, back/close/check symbols, a circle, a soft shadow, and nine-sliced
/// rounded panel and button backgrounds (white, so an image's colour tints them). Each is painted
/// once on first use and shared; see <see cref="IconNames"/> for the names.
/// </summary>
public static class Icons
{
    private static readonly WorldCache<string, Sprite> Painted = new();

    public static Sprite Coin => Get(IconNames.Coin);
    public static Sprite Gem => Get(IconNames.Gem);
    public static Sprite Heart => Get(IconNames.Heart);
    public static Sprite Energy => Get(IconNames.Energy);
    public static Sprite Star => Get(IconNames.Star);
    public static Sprite StarEmpty => Get(IconNames.StarEmpty);
    public static Sprite Lock => Get(IconNames.Lock);
    public static Sprite Xp => Get(IconNames.Xp);
    public static Sprite Health => Get(IconNames.Health);
    public static Sprite Back => Get(IconNames.Back);
    public static Sprite Close => Get(IconNames.Close);
    public static Sprite Check => Get(IconNames.Check);
    public static Sprite Circle => Get(IconNames.Circle);
    public static Sprite Shadow => Get(IconNames.Shadow);
    public static Sprite Panel => Get(IconNames.Panel);
    public static Sprite Button => Get(IconNames.Button);

    /// <summary>The sprite of that name (see <see cref="IconNames"/>), or null with a warning for an unknown name.</summary>
    public static Sprite? Find(string name)
    {
        if (Array.IndexOf(IconNames.All, name) >= 0) return Get(name);
        Log.Warning($"Icons: no icon is called '{name}'.");
        return null;
    }

    public static Sprite Get(string name) => Painted.GetOrAdd(name, static n => IconRecipes.Paint(n));
}
