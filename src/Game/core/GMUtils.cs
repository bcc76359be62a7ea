using Hoofbeat.Engine;

namespace VOVIZUZ.Utils;

public static class GMUtils
{
    private const int NotEditableFlags = 8;
    private const int HiddenAndNotSavedFlags = 61;

    /// <summary>Every loaded object, active or not, in a scene or not, except the two hidden kinds.</summary>
    public static List<SceneObject> GetGameObjectsInSceneAll()
    {
        var list = new List<SceneObject>();
        foreach (var o in World.Current.AllObjects())
            if (Kept(o)) list.Add(o);
        return list;
    }

    /// <summary>The first component of the class of each listed object, with the same filter.</summary>
    public static List<T> GetObjectsInSceneAll<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var o in World.Current.AllObjects())
        {
            if (!o.TryGetComponent<T>(out var c)) continue;
            if (Kept(o)) list.Add(c);
        }
        return list;
    }

    // An exact comparison on purpose: objects with any other mix of flags stay listed.
    private static bool Kept(SceneObject o) => o.HideFlags != NotEditableFlags && o.HideFlags != HiddenAndNotSavedFlags;
}
