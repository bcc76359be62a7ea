namespace Hoofbeat.Engine;

/// <summary>
/// Class-wide (static) caches register a reset here, so that a fresh world never sees a previous
/// world's objects. Tests create one world per test and rely on this.
/// </summary>
public static class ClassCaches
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] copy;
        lock (Resets) copy = Resets.ToArray();
        foreach (var reset in copy) reset();
    }
}
