namespace VOVIZUZ.UI;

/// <summary>What an animator does when a play completes or is stopped.</summary>
public enum UIAnimationWrapMode
{
    Hold = 0,
    Loop = 1,
}
