using System.Numerics;
using Game;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>
/// The trough shows what has been poured: the current feed's heap grows with the amount given,
/// and the heaps of feeds already given stay, eaten down to a little.
/// </summary>
public sealed class TroughHeaps : Component
{
    public FeedSystem system = null!;
    public SceneObject[] heaps = Array.Empty<SceneObject>();

    protected override void OnLateFrame()
    {
        if (system == null || system.feedValueSlider == null) return;
        var current = system.currentFeedIndex;
        for (var i = 0; i < heaps.Length; i++)
        {
            var heap = heaps[i];
            if (heap == null) continue;
            var size = i < current ? 0.35f : i == current ? system.feedValueSlider.NormalizedValue : 0f;
            var visible = size > 0.01f;
            if (heap.ActiveSelf != visible) heap.SetActive(visible);
            if (visible) heap.Transform.LocalScale = new Vector3(0.4f + 0.6f * size, 0.3f + 1.2f * size, 0.6f + 0.4f * size);
        }
    }
}
