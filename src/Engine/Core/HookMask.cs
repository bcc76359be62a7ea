/*
 * Finds by reflection which per-frame hooks a component class overrides and caches the mask per
 * type, so Lifecycle.GoLive can add a component to just the hook lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hoofbeat.Engine;

/// <summary>Which per-frame hooks a component class overrides, so the frame loop only visits those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    DrawGui = 4,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookMask> Masks = new();

    public static HookMask For(Type type) => Masks.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "OnFrame")) mask |= HookMask.Frame;
        if (Overrides(type, "OnLateFrame")) mask |= HookMask.LateFrame;
        if (Overrides(type, "OnDrawGui")) mask |= HookMask.DrawGui;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, because DeclaringType is
        // then that class and not Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
