using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;

namespace Game;

/// <summary>
/// Rinses the foam: the water effect follows where the held pointer meets the horse, and a foam
/// blob under the ray is washed away and counted as a cleaning step, at most one per frame.
/// </summary>
public class Shower : Clean
{
    public RectTransform shower = null!;

    /// <summary>The water effect's object; only moved here, its playing is its own affair.</summary>
    public SceneObject effect = null!;
    public Vector3 effectOffset;
    public LayerMask layerMask;
    public RaycastHit hit;

    private bool _reportedNoCamera;

    public Ray ray => CleaningPointer.Ray();

    protected override void OnEnabled() => CleaningPointer.ShowCursor(this, shower, true);

    protected override void OnDisabled() => CleaningPointer.ShowCursor(this, shower, false);

    protected override void OnFrame()
    {
        if (!CleaningPointer.Track(this, shower, layerMask, ref _reportedNoCamera, ref hit)) return;
        if (effect != null) effect.Transform.Position = hit.Point + effectOffset;
        if (!CleaningPointer.HitsSoapParticle(hit)) return;
        World.Destroy(hit.Collider.SceneObject);
        IncrementValue();
    }

    /// <summary>Removes every foam blob at once, without counting them.</summary>
    public void ClearAllSoap()
    {
        foreach (var blob in World.FindAllWithTag(CleaningPointer.SoapParticleTag)) World.Destroy(blob);
    }
}
