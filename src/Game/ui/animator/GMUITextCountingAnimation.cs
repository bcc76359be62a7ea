using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI;

/// <summary>
/// A number text that counts from <see cref="currentValue"/> towards <see cref="targetValue"/>,
/// quickly at first, landing on it once the count factor reaches 1. It keeps its number: neither a
/// reset nor disabling puts it back.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Animation/UI Text Count Animation")]
public class GMUITextCountingAnimation : GMUIAnimator
{
    public float countSpeed;
    public float currentValue;
    public float targetValue;
    public bool useWholeNumbers;

    protected Label? text;
    protected float valueDifference;
    protected float countTime;

    private float _countRate;

    protected override void Initialize()
    {
        base.Initialize();
        text = GetComponent<Label>();
        if (text == null) Log.Warning($"GMUITextCountingAnimation on '{Name}' has no text label beside it; it counts without showing.");
    }

    // Keeps its number when its panel is hidden.
    protected override void OnDisabled() { }

    protected override void SetSpeedValues()
    {
        base.SetSpeedValues();
        _countRate = countSpeed * speed;
    }

    protected override void UpdateDifferenceValues() => valueDifference = MathX.Abs(currentValue - targetValue);

    protected override void UpdateCurrentValues()
    {
        countTime += _countRate * deltaTime;
        currentValue = MathX.Lerp(currentValue, targetValue, countTime);
        if (useWholeNumbers) currentValue = MathX.Round(currentValue, MidpointRounding.ToEven);
        if (text != null) text.Text = NumberText.Of(currentValue);
    }

    protected override void HandleAnimationCompletion()
    {
        if (valueDifference <= float.Epsilon) CompletePlay();
    }

    /// <summary>Does nothing: the counted number, its flags and its progress stay.</summary>
    public override void ResetProcessedData() { }
}
