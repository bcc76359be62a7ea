/*
 * Holds the materials of one treatment scene, created with each TreatLook and shared by its sore
 * spots. SoreSpot salves a marker by pointing it at Salve instead of Sore, so the other spots stay
 * red. Changing a material itself would recolour every object using it.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>The treatment's own colours: an angry red sore, a cool mint salve and a clean white bandage.</summary>
public sealed class TreatLook
{
    public static readonly Color SoreRed = Color.FromHex("#E8494B");
    public static readonly Color SalveMint = Color.FromHex("#A8E6C8");

    public Material Sore { get; } = new("Sore", SoreRed) { Glossiness = 0.6f, Emission = Color.FromHex("#7A1A1C") };
    /// <summary>
    /// At alpha 0.38 the halo lets the marker inside it show through.
    /// </summary>
    public Material SoreGlow { get; } = new("SoreGlow", new Color(1f, 0.35f, 0.3f, 0.38f)) { Transparent = true, Unlit = true };
    public Material Salve { get; } = new("Salve", SalveMint) { Glossiness = 0.85f, Emission = Color.FromHex("#2E5A46") };
    public Material SalveGlow { get; } = new("SalveGlow", new Color(0.65f, 0.95f, 0.8f, 0.32f)) { Transparent = true, Unlit = true };
    public Material Bandage { get; } = new("Bandage", Color.FromHex("#FFFFFF")) { Glossiness = 0.15f };
    public Material Tape { get; } = new("Tape", Color.FromHex("#F1E6D2")) { Glossiness = 0.1f };
    public Material KitRed { get; } = new("KitRed", Color.FromHex("#E15B57")) { Glossiness = 0.4f };
}
