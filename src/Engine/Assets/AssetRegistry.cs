/*
 * Holds each data asset once and drives it through its lifecycle hooks. Add only stores an asset
 * until the world runs; StartAll then brings up what is stored, and EndAll takes it down. Guard
 * logs a hook's exception so the remaining assets still get their turn.
 */
namespace Hoofbeat.Engine;

/// <summary>The world's data assets in registration order, with their lifecycle.</summary>
public sealed class AssetRegistry
{
    private readonly World _world;
    private readonly List<DataAsset> _assets = new();

    internal AssetRegistry(World world) => _world = world;

    public IReadOnlyList<DataAsset> All => _assets;

    /// <summary>Registers an asset; once the world runs it comes to life at once.</summary>
    public T Add<T>(T asset) where T : DataAsset
    {
        if (_assets.Contains(asset)) return asset;
        _assets.Add(asset);
        if (_world.IsRunning) Bring(asset);
        return asset;
    }

    /// <summary>
    /// When several assets of the type share the name, the earliest registered wins.
    /// </summary>
    public T? Find<T>(string name) where T : DataAsset
    {
        foreach (var a in _assets)
            if (a is T t && a.name == name) return t;
        return null;
    }

    public List<T> FindAll<T>() where T : DataAsset
    {
        var list = new List<T>();
        foreach (var a in _assets)
            if (a is T t) list.Add(t);
        return list;
    }

    internal void StartAll()
    {
        // Walks a copy because a hook may call Add, which would break enumeration of the live
        // list.
        foreach (var a in _assets.ToArray()) Bring(a);
    }

    internal void EndAll()
    {
        foreach (var a in _assets.ToArray())
            if (a.Enabled) { a.Enabled = false; Guard(a, "OnDisabled", static x => x.RunDisabled()); }
        foreach (var a in _assets.ToArray())
            if (a.Created) { a.Created = false; Guard(a, "OnDestroyed", static x => x.RunDestroyed()); }
    }

    private void Bring(DataAsset a)
    {
        // The flag is set before the hook runs, so a nested Bring skips it and a throwing hook is
        // not retried.
        if (!a.Created) { a.Created = true; Guard(a, "OnCreated", static x => x.RunCreated()); }
        if (!a.Enabled) { a.Enabled = true; Guard(a, "OnEnabled", static x => x.RunEnabled()); }
    }

    private void Guard(DataAsset a, string hook, Action<DataAsset> call)
    {
        try { call(a); }
        catch (Exception e) { _world.Log.Error($"Data asset '{a.name}' failed in {hook}: {e}"); }
    }
}
