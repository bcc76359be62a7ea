using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The built horse: its joints for posing and the renderers that show its coat. Every renderer
/// in <see cref="SkinRenderers"/> draws slot 0 with the coat and slot 1 with the mane and tail
/// hair, so changing a horse's look is "set slot 0 and slot 1 on each of them" (<see cref="SetLook"/>).
/// </summary>
public sealed class HorseRig : Component
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly HorseLegRig[] _legs = new HorseLegRig[4];

    public Transform Body { get; private set; } = null!;
    public Transform Barrel { get; private set; } = null!;
    public Transform Neck { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    public Transform Jaw { get; private set; } = null!;
    public Transform EarLeft { get; private set; } = null!;
    public Transform EarRight { get; private set; } = null!;
    public Transform Tail { get; private set; } = null!;

    public IReadOnlyList<HorseLegRig> Legs => _legs;
    public HorseLegRig Leg(HorseLeg leg) => _legs[(int)leg];

    /// <summary>Every renderer of the horse; slot 0 is skin and slot 1 hair on each.</summary>
    public IReadOnlyList<MeshRenderer> SkinRenderers => _renderers;

    public Material? Coat => _renderers.Count > 0 ? _renderers[0].GetMaterial(HorseMeshes.SkinSlot) : null;
    public Material? Hair => _renderers.Count > 0 ? _renderers[0].GetMaterial(HorseMeshes.HairSlot) : null;

    /// <summary>Rest height of the body's centre above the ground.</summary>
    public float BodyRestHeight => HorseLayout.Body.Y;

    /// <summary>Puts a new coat and mane on every part; a null keeps that slot as it is.</summary>
    public void SetLook(Material? coat, Material? hair)
    {
        foreach (var r in _renderers)
        {
            if (coat != null) r.SetMaterial(HorseMeshes.SkinSlot, coat);
            if (hair != null) r.SetMaterial(HorseMeshes.HairSlot, hair);
        }
    }

    internal void SetJoints(Transform body, Transform barrel, Transform neck, Transform head, Transform jaw,
        Transform earLeft, Transform earRight, Transform tail)
    {
        Body = body; Barrel = barrel; Neck = neck; Head = head; Jaw = jaw;
        EarLeft = earLeft; EarRight = earRight; Tail = tail;
    }

    internal void SetLeg(HorseLegRig leg) => _legs[(int)leg.Leg] = leg;

    internal void AddRenderer(MeshRenderer renderer) => _renderers.Add(renderer);
}
