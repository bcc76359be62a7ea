using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's controls, shown while this childless object is active and hidden (faded out,
/// untouchable) while it is not. The round pauses and ends by toggling this object, so doing so
/// mid-ride never activates the controls' whole tree, which would make garbage.
/// </summary>
public sealed class ControlsView : Component
{
    public CanvasGroup? view;
    public JumpWindowBands? bands;

    /// <summary>The frame the controls last came up; the key press that brought them is not a jump.</summary>
    public int ShownFrame { get; private set; } = -1;

    public bool IsShown => SceneObject.ActiveInHierarchy && Enabled;

    protected override void OnEnabled()
    {
        ShownFrame = GameTime.FrameCount;
        Set(true);
        // The stage's windows are known by now; mark them on the track.
        bands?.Place();
    }

    protected override void OnDisabled() => Set(false);

    private void Set(bool shown)
    {
        if (view == null) return;
        view.Alpha = shown ? 1f : 0f;
        view.Interactable = shown;
        view.BlocksRaycasts = shown;
    }
}
