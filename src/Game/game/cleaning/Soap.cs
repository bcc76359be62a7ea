using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;

namespace Game;

/// <summary>
/// Lays a foam blob where the held pointer touches the horse, one per frame, and counts each blob
/// as a cleaning step. A ray that lands on a blob lays nothing, so foam never piles up.
/// </summary>
public class Soap : Clean
{
    /// <summary>The foam blob: a collider inside both tools' masks, tagged "SoapParticle".</summary>
    public Template soapParticle = null!;
    public RectTransform soap = null!;
    public LayerMask layerMask;
    public RaycastHit hit;

    private bool _reportedNoCamera;
    private bool _reportedNoTemplate;

    public Ray ray => CleaningPointer.Ray();

    protected override void OnEnabled() => CleaningPointer.ShowCursor(this, soap, true);

    protected override void OnDisabled() => CleaningPointer.ShowCursor(this, soap, false);

    protected override void OnFrame()
    {
        if (!CleaningPointer.Track(this, soap, layerMask, ref _reportedNoCamera, ref hit)) return;
        if (CleaningPointer.HitsSoapParticle(hit)) return;
        if (soapParticle == null)
        {
            if (!_reportedNoTemplate) Log.Error($"Soap on '{Name}' has no soap particle template; no foam is laid.");
            _reportedNoTemplate = true;
            return;
        }
        World.Instantiate(soapParticle, hit.Point, Quaternion.Identity);
        IncrementValue();
    }
}
