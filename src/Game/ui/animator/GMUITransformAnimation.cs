/*
 * Eases a UI element's anchored position, local rotation and local scale towards targets built
 * from its original pose plus offsets. SetSpeedValues turns the public speeds into rates, and
 * UpdateCurrentValues uses them to advance one blend factor per part and move the live pose.
 * UpdateDifferenceValues measures what is left, and the play completes once all three differences
 * are within tolerance, so the slowest part decides its length.
 */
using System.Numerics;
using Hoofbeat.Engine;

namespace VOVIZUZ.UI;

/// <summary>
/// Moves, turns and scales a UI element to offsets from the pose it had when created, each part
/// easing out towards its target and landing on it once its factor reaches 1.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Animation/UI Transform Animation")]
public class GMUITransformAnimation : GMUIAnimator
{
    private const float PositionTolerance = 0.00001f;
    private const float RotationTolerance = 0.000001f;
    /// <summary>
    /// Compared with lengths already multiplied by 100, so it allows a real difference in scale
    /// length of about 0.0000001.
    /// </summary>
    private const float ScaleTolerance = 0.00001f;

    public float moveSpeed = 1f;
    public Vector3 targetPositionOffset;
    public float rotateSpeed = 1f;
    public Vector3 targetRotationOffset;
    public float scaleSpeed = 1f;
    public Vector3 targetScaleOffset;

    protected float origianlMoveSpeed;
    protected float origianlRotationSpeed;
    protected float origianlScaleSpeed;
    protected Vector3 targetPosition;
    /// <summary>
    /// Starts at identity because a default quaternion is all zeros, which is not a rotation.
    /// </summary>
    protected Quaternion targetRotation = Quaternion.Identity;
    protected Vector3 targetScale;
    protected float positionDifference;
    protected float rotationDifference;
    protected float scaleDifference;
    protected float moveTime;
    protected float rotateTime;
    protected float scaleTime;

    private float _moveRate;
    private float _rotateRate;
    private float _scaleRate;

    protected override void Initialize()
    {
        base.Initialize();
        origianlMoveSpeed = moveSpeed;
        origianlRotationSpeed = rotateSpeed;
        origianlScaleSpeed = scaleSpeed;
    }

    protected override void SetSpeedValues()
    {
        base.SetSpeedValues();
        _moveRate = moveSpeed * speed;
        _rotateRate = rotateSpeed * speed;
        _scaleRate = scaleSpeed * speed;
    }

    protected override void UpdateTargetValues()
    {
        // Built from the original pose, not the live one, so running this again during a play does
        // not add the offsets twice. Only X and Y of the position are used later.
        targetPosition = originalPosition + targetPositionOffset;
        targetRotation = MathX.Euler(MathX.ToEuler(originalRotation) + targetRotationOffset);
        targetScale = originalScale + targetScaleOffset;
    }

    protected override void UpdateDifferenceValues()
    {
        positionDifference = Vector2.Distance(AnchoredPosition, new Vector2(targetPosition.X, targetPosition.Y));
        rotationDifference = MathX.Angle(Transform.LocalRotation, targetRotation);
        scaleDifference = MathX.Abs(100f * targetScale.Length() - 100f * Transform.LocalScale.Length());
    }

    protected override void UpdateCurrentValues()
    {
        // Each blend starts from the live pose, so the growing factor compounds: factors of 0.1,
        // 0.2 and 0.3 leave 0.9, 0.72 and 0.504 of the distance. The factor keeps growing past 1,
        // where an unclamped Lerp would overshoot.
        moveTime += _moveRate * deltaTime;
        if (rectTransform != null)
            rectTransform.AnchoredPosition = Vector2.Lerp(rectTransform.AnchoredPosition, new Vector2(targetPosition.X, targetPosition.Y), MathX.Clamp01(moveTime));
        rotateTime += _rotateRate * deltaTime;
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, targetRotation, MathX.Clamp01(rotateTime));
        scaleTime += _scaleRate * deltaTime;
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, MathX.Clamp01(scaleTime));
    }

    protected override void HandleAnimationCompletion()
    {
        if (positionDifference <= PositionTolerance && rotationDifference <= RotationTolerance && scaleDifference <= ScaleTolerance)
            CompletePlay();
    }

    public override void ResetProcessedData()
    {
        base.ResetProcessedData();
        // A factor left at 1 would make the next play jump to its target on its first update.
        moveTime = rotateTime = scaleTime = 0f;
        moveSpeed = origianlMoveSpeed;
        rotateSpeed = origianlRotationSpeed;
        scaleSpeed = origianlScaleSpeed;
    }

    private Vector2 AnchoredPosition => rectTransform?.AnchoredPosition ?? Vector2.Zero;
}
