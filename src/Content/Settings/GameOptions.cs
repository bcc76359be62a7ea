using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Hoofbeat.Content.Settings;

/// <summary>
/// The game's own settings beside the player's five: window mode and the frame-rate read-out.
/// They live under keys of their own, never the five settings' keys.
/// </summary>
public static class GameOptions
{
    public const string FullscreenKey = "hoofbeatFullscreen";
    public const string ShowFrameRateKey = "hoofbeatShowFrameRate";

    private static bool _windowApplied;

    static GameOptions() => ClassCaches.Register(static () => _windowApplied = false);

    public static bool Load(string key, bool fallback) => GMPlayerPrefs.HasBool(key) ? GMPlayerPrefs.LoadBool(key) : fallback;

    /// <summary>
    /// Applies the stored options as a scene starts. The window mode is taken once per run, and only
    /// when the player chose one, so F11 and the command line are not undone by the next scene.
    /// </summary>
    public static void ApplyStored()
    {
        if (!_windowApplied)
        {
            _windowApplied = true;
            if (GMPlayerPrefs.HasBool(FullscreenKey)) SetFullscreen(GMPlayerPrefs.LoadBool(FullscreenKey));
        }
        ShowFrameRate(Load(ShowFrameRateKey, false));
    }

    public static void SetFullscreen(bool on) => World.Current.Services.Fullscreen = on;

    /// <summary>Shows or hides the one frame-rate read-out, making it on first need; it outlives scene loads.</summary>
    public static void ShowFrameRate(bool on)
    {
        FPSCounter? counter = null;
        foreach (var c in World.Current.FindAll<FPSCounter>())
            if (!c.IsDestroyed) { counter = c; break; }
        if (counter == null)
        {
            if (!on) return;
            counter = new SceneObject("Frame Rate").AddComponent<FPSCounter>();
        }
        counter.SceneObject.SetActive(on);
    }
}
