using Game.Tutorials;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// Starts a tour on the scene's first frame rather than while the scene is still being built, so
/// the screen has its final size and layout when a step lifts or points at something.
/// </summary>
public sealed class PlayOnFirstFrame : Component
{
    public TutorialPlayer? player;

    protected override void OnFirstFrame() => player?.Play();
}
