using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>
/// A sore on the horse that the player treats by clicking it: with the ointment a red sore turns
/// the salve's colour, then with the bandage a white wrap covers it. Any other tool leaves it as
/// it is and raises <see cref="onWrongTool"/> with a hint. Each accepted step raises its own event,
/// which the scene wires to the treatment counter.
/// </summary>
public sealed class SoreSpot : Component, IPointerClickHandler
{
    public const string PickToolHint = "Pick a tool at the bottom first";
    public const string OintmentFirstHint = "Ointment first, then the bandage";
    public const string BandageNextHint = "Now pick the bandage to wrap it";

    public TreatToolbox? toolbox;
    public MeshRenderer? marker;
    public Material? salveMaterial;
    /// <summary>The pulsing halo that says "click me"; it goes when the spot is wrapped.</summary>
    public Transform? glow;
    public MeshRenderer? glowRenderer;
    public Material? salveGlowMaterial;
    /// <summary>The bandage, hidden until the spot is wrapped.</summary>
    public SceneObject? wrap;
    public float pulseSpeed = 4f;

    public WiredEvent onSalved = new();
    public WiredEvent onWrapped = new();
    public WiredEvent<string> onWrongTool = new();

    private float _phase;

    public SoreState State { get; private set; } = SoreState.Sore;

    public void OnPointerClick(PointerEventData data) => Treat(toolbox != null ? toolbox.Current : TreatTool.None);

    /// <summary>Applies <paramref name="tool"/> to the spot; only the right tool for its state does anything.</summary>
    public void Treat(TreatTool tool)
    {
        if (State == SoreState.Wrapped) return;
        if (State == SoreState.Sore && tool == TreatTool.Ointment)
        {
            State = SoreState.Salved;
            if (marker != null && salveMaterial != null) marker.SharedMaterial = salveMaterial;
            if (glowRenderer != null && salveGlowMaterial != null) glowRenderer.SharedMaterial = salveGlowMaterial;
            onSalved.Invoke();
            return;
        }
        if (State == SoreState.Salved && tool == TreatTool.Bandage)
        {
            State = SoreState.Wrapped;
            wrap?.SetActive(true);
            glow?.SceneObject.SetActive(false);
            marker?.SceneObject.SetActive(false);
            onWrapped.Invoke();
            return;
        }
        onWrongTool.Invoke(tool == TreatTool.None ? PickToolHint : State == SoreState.Sore ? OintmentFirstHint : BandageNextHint);
    }

    protected override void OnFrame()
    {
        if (glow == null || State == SoreState.Wrapped) return;
        // An untreated sore throbs quickly; a salved one breathes slowly while it waits for its wrap.
        _phase += GameTime.DeltaTime * (State == SoreState.Sore ? pulseSpeed : pulseSpeed * 0.5f);
        var s = 1f + 0.18f * MathX.Sin(_phase);
        glow.LocalScale = new Vector3(s, s, s);
    }
}
