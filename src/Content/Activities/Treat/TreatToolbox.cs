using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>
/// The tool tray: which tool the player holds, the buttons that pick one (also keys 1 and 2) and
/// a short hint line when a sore is clicked with the wrong tool. The held tool's button shows a
/// check mark and stands out, so the choice never rests on colour alone.
/// </summary>
public sealed class TreatToolbox : Component
{
    public Button? ointmentButton;
    public Button? bandageButton;
    public SceneObject? ointmentCheck;
    public SceneObject? bandageCheck;
    public Label? hint;
    /// <summary>The card behind the hint; shown and hidden with it.</summary>
    public SceneObject? hintCard;
    public float hintSeconds = 2.5f;
    public WiredEvent<TreatTool> onToolChanged = new();

    private float _hintLeft;

    public TreatTool Current { get; private set; } = TreatTool.None;

    public void SelectOintment() => Select(TreatTool.Ointment);

    public void SelectBandage() => Select(TreatTool.Bandage);

    public void Select(TreatTool tool)
    {
        Current = tool;
        ointmentCheck?.SetActive(tool == TreatTool.Ointment);
        bandageCheck?.SetActive(tool == TreatTool.Bandage);
        Lift(ointmentButton, tool == TreatTool.Ointment);
        Lift(bandageButton, tool == TreatTool.Bandage);
        onToolChanged.Invoke(tool);
    }

    public void ShowHint(string text)
    {
        if (hint == null) return;
        hint.Text = text;
        (hintCard ?? hint.SceneObject).SetActive(true);
        _hintLeft = hintSeconds;
    }

    protected override void OnFrame()
    {
        if (GameInput.KeyDown(Key.Digit1)) SelectOintment();
        if (GameInput.KeyDown(Key.Digit2)) SelectBandage();
        if (_hintLeft <= 0f) return;
        _hintLeft -= GameTime.UnscaledDeltaTime;
        if (_hintLeft <= 0f) (hintCard ?? hint?.SceneObject)?.SetActive(false);
    }

    private static void Lift(Button? button, bool held)
    {
        if (button == null) return;
        var s = held ? 1.1f : 1f;
        button.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }
}
