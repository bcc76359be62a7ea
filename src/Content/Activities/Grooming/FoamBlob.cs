using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Activities.Grooming;

/// <summary>
/// The foam the soap leaves: a small cluster of white bubbles with a solid sphere collider on the
/// foam layer, tagged so the shower can find it and the soap will not lay foam on foam.
/// </summary>
public static class FoamBlob
{
    public const string Tag = "SoapParticle";

    /// <summary>Foam sits on its own layer; both tools cast against it and the horse.</summary>
    public const int Layer = Layers.Interactable;

    private static readonly Material Foam = new("Foam", Color.FromHex("#FFFFFF")) { Glossiness = 0.6f };
    private static readonly Material FoamShade = new("FoamShade", Color.FromHex("#E6F2FF")) { Glossiness = 0.6f };

    public static Template Template()
    {
        var count = 0;
        return new Template("Soap Particle", o =>
        {
            // A different size and tilt for each blob, repeatable from run to run.
            var n = count++;
            o.Tag = Tag;
            o.Layer = Layer;
            var size = 0.05f + 0.025f * Hash(n, 1);
            var collider = o.AddComponent<SphereCollider>();
            collider.Radius = size;
            Bubble(o, Vector3.Zero, size, Foam);
            Bubble(o, new Vector3(size * 0.7f, size * 0.35f, size * (Hash(n, 2) - 0.5f)), size * 0.6f, FoamShade);
            Bubble(o, new Vector3(-size * 0.6f, -size * 0.3f, size * (Hash(n, 3) - 0.5f)), size * 0.5f, Foam);
        });
    }

    private static void Bubble(SceneObject parent, Vector3 offset, float radius, Material material)
    {
        var b = parent.CreateChild("Bubble", offset);
        b.Transform.LocalScale = new Vector3(radius * 2f);
        var r = b.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Sphere(10, flat: false);
        r.SharedMaterials = new[] { material };
    }

    private static float Hash(int seed, int salt)
    {
        unchecked
        {
            var h = (uint)(seed * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
        }
    }
}
