using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI;

/// <summary>
/// Moves an image's fill amount or a slider's value at a constant rate from the fill it had when
/// created to that fill plus <see cref="targetfilloffSet"/>, in 1 / <see cref="fillSpeed"/> seconds.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Animation/UI Fill Animation")]
public class GMUIFillAnimation : GMUIAnimator
{
    public FillType fillType = FillType.Image;
    public float fillSpeed;
    public float targetfilloffSet;

    protected float originalFillSpeed;
    protected float origianlFill;
    protected float targetFill;
    protected float fillDifference;
    protected float fillTime;
    protected Image? fillImage;
    protected Slider? fillSlider;

    private float _fillRate;

    protected override void Initialize()
    {
        fillImage = GetComponent<Image>();
        fillSlider = GetComponent<Slider>();
        base.Initialize();
        if (fillType == FillType.Image ? fillImage == null : fillSlider == null)
            Log.Warning($"GMUIFillAnimation on '{Name}' has no {(fillType == FillType.Image ? "image" : "slider")} beside it; it fills nothing.");
        originalFillSpeed = fillSpeed;
        origianlFill = CurrentFill;
    }

    /// <summary>The fill now: the image's fill amount or the slider's value.</summary>
    protected float CurrentFill
    {
        get => fillType == FillType.Image ? fillImage?.FillAmount ?? 0f : fillSlider?.Value ?? 0f;
        set
        {
            if (fillType == FillType.Image) { if (fillImage != null) fillImage.FillAmount = value; }
            else if (fillSlider != null) fillSlider.Value = value;
        }
    }

    protected override void SetSpeedValues()
    {
        base.SetSpeedValues();
        _fillRate = fillSpeed * speed;
    }

    protected override void UpdateTargetValues()
    {
        var target = origianlFill + targetfilloffSet;
        // A slider keeps its own range above 0.
        targetFill = fillType == FillType.Image ? MathX.Clamp01(target) : MathX.Max(0f, target);
    }

    protected override void UpdateDifferenceValues() => fillDifference = MathX.Abs(CurrentFill - targetFill);

    protected override void UpdateCurrentValues()
    {
        fillTime += _fillRate * deltaTime;
        CurrentFill = MathX.Lerp(origianlFill, targetFill, fillTime);
    }

    protected override void HandleAnimationCompletion()
    {
        if (fillDifference <= float.Epsilon) CompletePlay();
    }

    public override void ResetProcessedData()
    {
        base.ResetProcessedData();
        fillTime = 0f;
        fillSpeed = originalFillSpeed;
        CurrentFill = origianlFill;
    }
}
