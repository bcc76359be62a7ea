using Hoofbeat.Engine;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>
/// Marks an object for the save file: every <see cref="ISaveable"/> component on it is stored
/// under this entity's identifier and its own namespace-qualified class name.
/// </summary>
public class SaveableEntity : Component
{
    /// <summary>The entity's key in the save file, unique among the entities that share a file.</summary>
    public string uniqueIdentifier = "";

    public string GetUniqueIdentifier() => uniqueIdentifier;

    public object CaptureState()
    {
        var state = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var c in SceneObject.Components)
            if (c is ISaveable saveable && !c.IsDestroyed) state[ClassKey(c)] = saveable.CaptureState();
        return state;
    }

    /// <summary>
    /// Gives each component its stored part. A part of the wrong shape is refused by its component
    /// as a whole, with one log line, and the other components still get theirs.
    /// </summary>
    public void RestoreSatate(object state)
    {
        if (state is not Dictionary<string, object> parts)
        {
            Log.Error($"The saved state of '{uniqueIdentifier}' is not a dictionary; the entity was left as it is.");
            return;
        }
        foreach (var c in SceneObject.Components)
        {
            if (c is not ISaveable saveable || c.IsDestroyed) continue;
            var key = ClassKey(c);
            if (!parts.TryGetValue(key, out var part)) continue;
            try { saveable.RestoreState(part); }
            catch (InvalidSaveStateException e)
            {
                Log.Error($"Could not restore {key} of '{uniqueIdentifier}': {e.Message}; it was left as it is.");
            }
        }
    }

    private static string ClassKey(Component c) => c.GetType().FullName!;
}
