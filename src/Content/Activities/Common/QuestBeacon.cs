using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>A golden arrow bobbing over where the current task is done; its quest shows and hides it.</summary>
public sealed class QuestBeacon : Component
{
    public Vector3 rest;
    public float bobHeight = 0.15f;

    protected override void OnLateFrame()
    {
        var t = World.Clock.UnscaledTime;
        Transform.Position = rest + new Vector3(0f, (MathX.Sin(t * 3f) * 0.5f + 0.5f) * bobHeight, 0f);
        Transform.Rotation = MathX.Euler(0f, t * 90f, 0f);
    }

    /// <summary>A beacon over <paramref name="at"/>, hidden until its quest starts.</summary>
    public static SceneObject Build(SceneObject env, string name, Vector3 at)
    {
        var o = env.CreateChild(name + " Beacon", at);
        var arrow = o.CreateChild("Arrow");
        var mesh = arrow.AddComponent<MeshRenderer>();
        mesh.Mesh = Primitives.Cone(8);
        mesh.SharedMaterials = new[] { MaterialLibrary.Paint(Palette.Gold) };
        mesh.CastShadows = false;
        // Turned over rather than mirrored, so its faces stay lit from above.
        arrow.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        arrow.Transform.LocalScale = new Vector3(0.3f, 0.35f, 0.3f);
        o.AddComponent<QuestBeacon>().rest = at;
        o.SetActive(false);
        return o;
    }
}
