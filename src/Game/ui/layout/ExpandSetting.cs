namespace VOVIZUZ.Utils.MiniComponents.UI;

/// <summary>Which cell dimensions of an auto-expand grid stretch to the container.</summary>
public enum ExpandSetting
{
    x = 0,
    y = 1,
    both = 2,
    none = 3,
}
