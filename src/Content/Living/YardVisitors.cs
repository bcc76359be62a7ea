using Hoofbeat.Engine;

namespace Hoofbeat.Content.Living;

/// <summary>
/// Which birds and butterflies visit the yard: a random few when it opens, and every little while
/// one leaves and another (maybe the same) comes, so the yard's small life never looks staged.
/// </summary>
public sealed class YardVisitors : Component
{
    public RandomGameObjectActivator? butterflies;
    public RandomGameObjectActivator? birds;
    public float changeEvery = 14f;

    private float _untilChange;
    private bool _birdsNext;

    protected override void OnFirstFrame()
    {
        foreach (var group in new[] { butterflies, birds })
        {
            if (group == null) continue;
            group.DisableAll();
            group.EnableRandom();
            group.EnableRandom();
        }
        _untilChange = changeEvery;
    }

    protected override void OnFrame()
    {
        _untilChange -= GameTime.DeltaTime;
        if (_untilChange > 0f) return;
        _untilChange = changeEvery;
        var group = _birdsNext ? birds : butterflies;
        _birdsNext = !_birdsNext;
        group?.DisableRandom();
        group?.EnableRandom();
    }
}
