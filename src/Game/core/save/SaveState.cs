namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>Checked reads from a stored state, so a restore can check everything before it changes anything.</summary>
public static class SaveState
{
    public static Dictionary<string, object> AsDictionary(object? state) =>
        state as Dictionary<string, object> ?? throw new InvalidSaveStateException($"expected a dictionary, found {Describe(state)}");

    public static T Get<T>(Dictionary<string, object> state, string key)
    {
        if (!state.TryGetValue(key, out var value)) throw new InvalidSaveStateException($"the key '{key}' is missing");
        return value is T typed ? typed : throw new InvalidSaveStateException($"'{key}' holds {Describe(value)}, not {typeof(T).Name}");
    }

    private static string Describe(object? value) => value == null ? "nothing" : value.GetType().Name;
}
