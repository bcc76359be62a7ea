using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Art.Props;

/// <summary>
/// Plumbing shared by the scenery builders: meshes made once per shape and shared, and objects
/// placed with a renderer whose slots follow the mesh's submeshes. A prop is one mesh with one
/// submesh per material, so a whole tree or barn draws in a handful of batches.
/// </summary>
internal static class PropParts
{
    private static readonly WorldCache<string, Mesh> Meshes = new();

    /// <summary>The mesh made by <paramref name="build"/> for this key, built on first use.</summary>
    public static Mesh Cached(string key, Action<MeshBuilder> build) => Meshes.GetOrAdd(key, build, static (k, b) => Build(k, b));

    public static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    public static SceneObject Place(SceneObject parent, string name, Vector3 position, float yawDegrees = 0f, float scale = 1f)
    {
        var o = parent.CreateChild(name, position);
        o.Transform.LocalRotation = MathX.Euler(0f, yawDegrees, 0f);
        o.Transform.LocalScale = new Vector3(scale);
        return o;
    }

    public static MeshRenderer Show(SceneObject o, Mesh mesh, params Material[] slots)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = slots;
        return r;
    }

    /// <summary>A box from <paramref name="a"/> to <paramref name="b"/> (a beam, a rail), <paramref name="size"/> thick.</summary>
    public static void Beam(MeshBuilder mb, Vector3 a, Vector3 b, Vector2 size)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f) return;
        var yaw = MathX.Atan2(-d.X, -d.Z) * MathX.Rad2Deg;
        var pitch = MathX.Asin(Math.Clamp(d.Y / length, -1f, 1f)) * MathX.Rad2Deg;
        mb.Merge(Primitives.Box, Matrix4x4.CreateScale(size.X, size.Y, length) *
            Matrix4x4.CreateFromQuaternion(MathX.Euler(pitch, yaw, 0f)) * Matrix4x4.CreateTranslation((a + b) * 0.5f));
    }

    /// <summary>A small deterministic random source, so a seeded tree always grows the same.</summary>
    public static float Hash(int seed, int salt)
    {
        unchecked
        {
            var h = (uint)(seed * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
        }
    }
}
