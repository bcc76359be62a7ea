/*
 * Adds the components a class requires before the class itself is attached.
 * SceneObject.AddComponent calls AddMissing, which adds each missing type through AddComponent
 * again, so nested requirements are met first.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hoofbeat.Engine;

/// <summary>
/// Reads <see cref="RequiresComponentAttribute"/> once per class and adds what is missing.
/// The cache holds type metadata only, never world state, so it is safe to share between worlds.
/// </summary>
internal static class RequiredComponents
{
    private static readonly ConcurrentDictionary<Type, Type[]> Cache = new();

    internal static void AddMissing(SceneObject o, Type owner)
    {
        var required = Cache.GetOrAdd(owner, Read);
        foreach (var type in required)
        {
            // Checked just before each add, as an earlier one may have brought this type in; a
            // derived component also satisfies it.
            if (HasComponentOf(o, type)) continue;
            // A type that cannot be constructed here is logged and skipped, and the owner is still
            // added.
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
            {
                Log.Error($"{owner.Name} on '{o.Name}' requires a {type.Name}, which cannot be added by itself; add one to the object.");
                continue;
            }
            o.AddComponent((Component)Activator.CreateInstance(type)!);
        }
    }

    private static bool HasComponentOf(SceneObject o, Type type)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed && type.IsInstanceOfType(components[i])) return true;
        return false;
    }

    private static Type[] Read(Type owner)
    {
        var list = new List<Type>();
        // The owner's own type is dropped, since it is not attached yet and would add itself
        // without end.
        foreach (var attribute in owner.GetCustomAttributes<RequiresComponentAttribute>(inherit: true))
            foreach (var type in attribute.Types)
                if (type != owner && !list.Contains(type)) list.Add(type);
        return list.ToArray();
    }
}
