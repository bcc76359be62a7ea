/*
 * Lets tests compare hook order as plain text: each hook adds its short name, with Label in front,
 * to Journal, and recorders given the same list show their common order.
 */
namespace Hoofbeat.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Pass a shared list in the initialiser, since "created" may be noted before AddComponent
    /// returns.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string hook) => Journal.Add(Label + hook);

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnFirstFrame() => Note("first");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDrawGui() => Note("gui");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
