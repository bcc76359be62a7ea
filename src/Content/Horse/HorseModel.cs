using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// Builds the procedural low-poly horse under a parent object: a body (barrel, chest,
/// hindquarters), a neck with mane, a head with muzzle, jaw, ears, eyes and forelock, a tail and
/// four legs that bend at two joints and end in hooves. The parent keeps whatever moves the
/// horse about (an agent, an animator); the model only poses itself.
/// </summary>
public static class HorseModel
{
    public const string RootName = "HorseModel";

    public static HorseRig Build(SceneObject parent, HorseCoat coat, HorseHair hair, bool animate = true) =>
        Build(parent, MaterialLibrary.Coat(coat), MaterialLibrary.Hair(hair), animate);

    /// <summary>
    /// Builds a horse in <paramref name="coat"/> with <paramref name="hair"/> mane and tail. With
    /// <paramref name="animate"/> it also gets a <see cref="HorsePoseAnimator"/>, which follows the
    /// "state" parameter of the nearest animator on the model or above it.
    /// </summary>
    public static HorseRig Build(SceneObject parent, Material coat, Material hair, bool animate = true)
    {
        var root = parent.CreateChild(RootName);
        var rig = root.AddComponent<HorseRig>();
        var body = root.CreateChild("Body", HorseLayout.Body);
        var barrel = Part(rig, body, "Barrel", HorseLayout.Barrel, HorseMeshes.Barrel, coat, hair, MaterialLibrary.Hoof);
        Part(rig, body, "Chest", HorseLayout.Chest, HorseMeshes.Chest, coat, hair, MaterialLibrary.Hoof);
        Part(rig, body, "Hindquarters", HorseLayout.Hindquarters, HorseMeshes.Hindquarters, coat, hair, MaterialLibrary.Hoof);

        var neck = Part(rig, body, "Neck", HorseLayout.Neck, HorseMeshes.Neck, coat, hair, MaterialLibrary.Hoof);
        var head = Part(rig, neck, "Head", HorseLayout.Head, HorseMeshes.Head, coat, hair, MaterialLibrary.Eye);
        // The head is the only part with a fourth slot: the eyes' sparkle.
        head.GetComponent<MeshRenderer>()!.SetMaterial(HorseMeshes.ShineSlot, MaterialLibrary.EyeShine);
        var jaw = Part(rig, head, "Jaw", HorseLayout.Jaw, HorseMeshes.Jaw, coat, hair, MaterialLibrary.Eye);
        var earLeft = Part(rig, head, "EarLeft", HorseLayout.EarLeft, HorseMeshes.Ear(true), coat, hair, MaterialLibrary.Eye);
        var earRight = Part(rig, head, "EarRight", HorseLayout.EarRight, HorseMeshes.Ear(false), coat, hair, MaterialLibrary.Eye);
        var tail = Part(rig, body, "Tail", HorseLayout.Tail, HorseMeshes.Tail, coat, hair, MaterialLibrary.Hoof);

        for (var i = 0; i < 4; i++)
        {
            var leg = (HorseLeg)i;
            var front = HorseLayout.IsFront(leg);
            var upper = Part(rig, body, leg + "Upper", HorseLayout.Hip(leg), HorseMeshes.UpperLeg(front), coat, hair, MaterialLibrary.Hoof);
            var lower = Part(rig, upper, leg + "Lower", HorseLayout.LowerJoint(leg), HorseMeshes.LowerLeg(front), coat, hair, MaterialLibrary.Hoof);
            rig.SetLeg(new HorseLegRig(leg, upper.Transform, lower.Transform));
        }

        rig.SetJoints(body.Transform, barrel.Transform, neck.Transform, head.Transform, jaw.Transform,
            earLeft.Transform, earRight.Transform, tail.Transform);
        if (animate) root.AddComponent<HorsePoseAnimator>();
        return rig;
    }

    /// <summary>A template that builds a horse, for instantiating many of them.</summary>
    public static Template Template(HorseCoat coat, HorseHair hair, bool animate = true) =>
        new("Horse", o => Build(o, coat, hair, animate));

    private static SceneObject Part(HorseRig rig, SceneObject parent, string name, Vector3 at, Mesh mesh,
        Material coat, Material hair, Material detail)
    {
        var part = parent.CreateChild(name, at);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = new Material?[] { coat, hair, detail };
        rig.AddRenderer(renderer);
        return part;
    }
}
