using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Settings;

/// <summary>What the controls-type setting means in a round.</summary>
public enum ControlScheme
{
    /// <summary>The JUMP button, Space or a click on the view.</summary>
    ButtonSpaceOrClick = 0,

    /// <summary>Space only, so a stray click never jumps.</summary>
    KeysOnly = 1,

    /// <summary>One switch: any key (but Escape, which pauses) or any mouse button.</summary>
    OneSwitch = 2,
}

public static class ControlSchemes
{
    /// <summary>The stored controls type; out-of-range stored values fall back to the nearest scheme.</summary>
    public static ControlScheme Stored =>
        GMPlayerPrefs.HasInt(GMKeys.CONTROLS_TYPE_KEY) ? (ControlScheme)Math.Clamp(GMPlayerPrefs.LoadInt(GMKeys.CONTROLS_TYPE_KEY), 0, 2) : ControlScheme.ButtonSpaceOrClick;
}
