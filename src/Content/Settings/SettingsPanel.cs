using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Settings;

/// <summary>
/// The settings screen's own part beside <see cref="GMSettings"/>: opening it shows what is
/// stored, Apply stores and applies everything (the five settings and the game's own switches)
/// and closes, Back closes without storing.
/// </summary>
public sealed class SettingsPanel : Component
{
    public GMSettings settings = null!;
    public SceneObject? returnTo;
    public WiredEvent onClosed = new();
    /// <summary>Raised on Apply, after the stored switches, for rows that keep their choice themselves.</summary>
    public WiredEvent onApplied = new();

    private readonly List<StoredSwitch> _options = new();
    private (int Level, bool Shadows, int Controls, bool Music, bool Sound) _opened;

    public IReadOnlyList<StoredSwitch> Options => _options;

    public void AddOption(StoredSwitch option) => _options.Add(option);

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Shows the screen over <paramref name="from"/>, which comes back when it closes.</summary>
    public void Open(SceneObject? from = null)
    {
        returnTo = from;
        from?.SetActive(false);
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        // Whatever was changed and not applied last time is forgotten.
        settings.LoadSettingData();
        var s = settings;
        _opened = (s.graphicsLevel, s.enableShadows, s.controlsType, s.enableMusic, s.enableSound);
        settings.SyncUI();
        foreach (var o in _options) o.Show();
    }

    public void Apply()
    {
        settings.SaveSettingsData();
        foreach (var o in _options) o.StoreAndApply();
        onApplied.Invoke();
        Close();
    }

    /// <summary>Leaves without storing; the choices made go back to what was in force (a key never stored keeps the field's value otherwise).</summary>
    public void Back()
    {
        if (IsOpen)
        {
            var s = settings;
            (s.graphicsLevel, s.enableShadows, s.controlsType, s.enableMusic, s.enableSound) = _opened;
        }
        Close();
    }

    private void Close()
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        returnTo?.SetActive(true);
        onClosed.Invoke();
    }
}
