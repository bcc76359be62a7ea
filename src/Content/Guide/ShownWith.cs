using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>Keeps <see cref="target"/> shown exactly while <see cref="source"/> is, so a tour's cues leave with the screen they point into.</summary>
public sealed class ShownWith : Component
{
    public SceneObject? source;
    public SceneObject? target;

    protected override void OnLateFrame()
    {
        if (source == null || target == null) return;
        var shown = source.ActiveInHierarchy;
        if (target.ActiveSelf != shown) target.SetActive(shown);
    }
}
