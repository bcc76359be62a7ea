using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Settings;

/// <summary>One of the game's own switches on the settings screen: its key, its default, its toggle and what applying it does.</summary>
public sealed class StoredSwitch
{
    private readonly string? _key;
    private readonly bool _default;
    private readonly Toggle _toggle;
    private readonly Action<bool> _apply;
    private readonly Func<bool>? _current;

    /// <param name="current">What is in force now, when that can differ from what is stored (F11 changes the window mode).</param>
    /// <param name="key">Where the game keeps it; none when <paramref name="apply"/> keeps it itself.</param>
    public StoredSwitch(string? key, bool defaultOn, Toggle toggle, Action<bool> apply, Func<bool>? current = null)
    {
        _current = current;
        _key = key;
        _default = defaultOn;
        _toggle = toggle;
        _apply = apply;
    }

    public bool Stored => _key == null ? _default : GameOptions.Load(_key, _default);

    public void Show() => _toggle.SetIsOnWithoutNotify(_current?.Invoke() ?? Stored);

    public void StoreAndApply()
    {
        if (_key != null) GMPlayerPrefs.SaveBool(_toggle.IsOn, _key);
        _apply(_toggle.IsOn);
    }
}
