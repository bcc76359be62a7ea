using VOVIZUZ.UI;

namespace Hoofbeat.Content.Shell;

/// <summary>The fill of a small stat bar: each new value moves the fill there from where it is.</summary>
public sealed class StatFill : GMUIFillAnimation
{
    /// <summary>Starts a move from the fill shown now to <paramref name="fill"/>.</summary>
    public void MoveTo(float fill)
    {
        origianlFill = CurrentFill;
        targetfilloffSet = fill - origianlFill;
        fillTime = 0f;
        speed = originalSpeed;
        Play();
    }

    /// <summary>Shows <paramref name="fill"/> at once, with no move.</summary>
    public void SnapTo(float fill)
    {
        CurrentFill = fill;
        origianlFill = fill;
        targetfilloffSet = 0f;
    }
}
