namespace VOVIZUZ.UI;

/// <summary>Which widget a fill animation moves.</summary>
public enum FillType
{
    Image = 0,
    Slider = 1,
}
