using Hoofbeat.Engine;

namespace Game;

/// <summary>Game state that writes its changes to the preference store when asked, and only what changed.</summary>
public interface IStoredState
{
    void StoreChanges();
}

/// <summary>
/// Writes the wallet and the horses' stats to the store at the end of every frame in which they
/// changed, whatever changed them (a reward, a tap, a purchase, a charge), so a crash or a killed
/// game loses at most that frame. The store itself coalesces the writes into one file write.
/// </summary>
public sealed class StoredStateKeeper : WorldModule
{
    private readonly List<IStoredState> _states = new();

    public static void Watch(IStoredState state)
    {
        var keeper = World.Current.Module<StoredStateKeeper>();
        if (!keeper._states.Contains(state)) keeper._states.Add(state);
    }

    public static void Unwatch(IStoredState state) => World.CurrentOrNull?.GetModule<StoredStateKeeper>()?._states.Remove(state);

    protected override void OnEndFrame()
    {
        for (var i = 0; i < _states.Count; i++) _states[i].StoreChanges();
    }
}
