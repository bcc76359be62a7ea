/*
 * Builds flat surfaces by stretching a plane mesh to the requested size, with the size's X along
 * the local x axis and its Y along z. Plane is the base that pointer rays hit; Strip is only a
 * picture laid over it, with no collider of its own.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Shell;

/// <summary>Flat ground for a scene: a large plane that takes shadows and stops pointer rays.</summary>
public static class Ground
{
    public static SceneObject Plane(SceneObject parent, Vector3 center, Vector2 size, Material? material = null, string name = "Ground")
    {
        var o = parent.CreateChild(name, center);
        o.Layer = Layers.Ground;
        o.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Plane(8);
        r.SharedMaterials = new Material?[] { material ?? MaterialLibrary.Grass };
        r.CastShadows = false;
        var c = o.AddComponent<BoxCollider>();
        // The box is 0.1 thick and centred at -0.05, so its top lies at 0, level with the visible
        // surface.
        c.Center = new Vector3(0, -0.05f, 0);
        c.Size = new Vector3(1f, 0.1f, 1f);
        return o;
    }

    /// <summary>A strip of path or sand lying just above the grass.</summary>
    public static SceneObject Strip(SceneObject parent, Vector3 center, Vector2 size, float yawDegrees, Material material, string name = "Path")
    {
        // Raised by 0.01 so the strip does not flicker against ground drawn at the same height.
        var o = parent.CreateChild(name, center + new Vector3(0, 0.01f, 0));
        o.Transform.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        o.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Plane(4);
        r.SharedMaterials = new Material?[] { material };
        r.CastShadows = false;
        return o;
    }
}
