/*
 * Listens to a slider from StartTutorial on and keeps its last reported value. The value is judged
 * only when CheckForCompletion calls IsValid, so passing over the target between checks does not
 * complete the step. The listener stays attached after completion, until a reset or another start
 * removes it.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Events;

namespace Game.Tutorials;

/// <summary>A step that completes when its slider, moved at least once while the step runs, meets the target by the chosen check.</summary>
[EventComponentMenu("Game/Tutorials/UI/Slider Tutorial")]
public class SliderTutorial : Tutorial
{
    public Slider? _slider;
    public SliderValueCheckType _type = SliderValueCheckType.Equal;
    public float _targetValue;
    public float _currentValue;
    public bool _hasValueChangedOnce;

    private Action<float>? _onChanged;
    /// <summary>
    /// The slider that holds the listener; _slider may be reassigned meanwhile, and removal must
    /// reach the old one.
    /// </summary>
    private Slider? _subscribed;

    public override void ResetTutorial()
    {
        base.ResetTutorial();
        Unsubscribe();
        _currentValue = 0f;
        _hasValueChangedOnce = false;
    }

    public override void StartTutorial()
    {
        base.StartTutorial();
        if (_slider == null)
        {
            Log.Warning($"SliderTutorial on '{Name}' has no slider; it cannot complete.");
            return;
        }
        // Base ignores a repeated start but this code still runs, so the old listener goes first
        // to keep just one.
        Unsubscribe();
        _onChanged ??= HandleValueChanged;
        _slider.OnValueChanged.AddListener(_onChanged);
        _subscribed = _slider;
    }

    protected override bool IsValid()
    {
        // Without this, Equal with target 0 would pass at once on the reset _currentValue.
        if (!_hasValueChangedOnce) return false;
        return _type switch
        {
            SliderValueCheckType.Equal => Approximately(_currentValue, _targetValue),
            SliderValueCheckType.Greater => _currentValue > _targetValue,
            SliderValueCheckType.Less => _currentValue < _targetValue,
            SliderValueCheckType.NotEqual => !Approximately(_currentValue, _targetValue),
            _ => false,
        };
    }

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest floats near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathX.Abs(b - a) < MathX.Max(1e-6f * MathX.Max(MathX.Abs(a), MathX.Abs(b)), float.Epsilon * 8f);

    private void HandleValueChanged(float value)
    {
        // Moves after completion are ignored, so _currentValue keeps the value that passed.
        if (!IsRunning) return;
        _currentValue = value;
        _hasValueChangedOnce = true;
    }

    private void Unsubscribe()
    {
        if (_subscribed != null && _onChanged != null) _subscribed.OnValueChanged.RemoveListener(_onChanged);
        _subscribed = null;
    }
}
