using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Audio;

namespace VOVIZUZ.DataManagement;

/// <summary>
/// The player's five settings: sound, music, shadows, graphics level and controls type. Loaded
/// from the store whenever the component is created or enabled, changed by the settings screen,
/// stored and applied to the engine by <see cref="SaveSettingsData"/>.
/// </summary>
public class GMSettings : Component
{
    private const int LevelCount = 3;

    [DesignerHeading("Audio")]
    public Toggle? soundToggle;
    public Toggle? musicToggle;

    [DesignerHeading("Graphics")]
    public Toggle? shadowToggle;
    public Transform? graphicsSettings;

    [DesignerHeading("Controls")]
    public Transform? controlSettings;

    public int graphicsLevel = 2;
    public bool enableShadows = true;
    public int controlsType;
    public bool enableMusic = true;
    public bool enableSound = true;

    protected override void OnCreated()
    {
        // Without a stored level the machine's own default stands (medium on a software renderer).
        // Built while the window is still opening, the build goes on without it, and the default
        // is taken on the first frame, before anything is drawn with the level.
        if (World.Services.KnownDefaultQualityLevel is { } known) graphicsLevel = known;
        else World.MainThread.Post(TakeDefaultLevel);
        LoadSettingData();
    }

    private void TakeDefaultLevel()
    {
        if (IsDestroyed || GMPlayerPrefs.HasInt(GMKeys.GRAPHICS_LEVEL_KEY)) return;
        // Not known yet only without a window host to tell it by now: looked at again next frame.
        if (World.Services.KnownDefaultQualityLevel is not { } level)
        {
            World.MainThread.Post(TakeDefaultLevel);
            return;
        }
        graphicsLevel = level;
        World.Services.QualityLevel = level;
    }

    protected override void OnEnabled() => LoadSettingData();

    /// <summary>Each value is read only under its own key; a missing key keeps the current value.</summary>
    public void LoadSettingData()
    {
        if (GMPlayerPrefs.HasBool(GMKeys.ENABLE_SHADOWS_KEY)) enableShadows = GMPlayerPrefs.LoadBool(GMKeys.ENABLE_SHADOWS_KEY);
        if (GMPlayerPrefs.HasInt(GMKeys.GRAPHICS_LEVEL_KEY)) graphicsLevel = GMPlayerPrefs.LoadInt(GMKeys.GRAPHICS_LEVEL_KEY);
        if (GMPlayerPrefs.HasInt(GMKeys.CONTROLS_TYPE_KEY)) controlsType = GMPlayerPrefs.LoadInt(GMKeys.CONTROLS_TYPE_KEY);
        if (GMPlayerPrefs.HasBool(GMKeys.ENABLE_SOUND_KEY)) enableSound = GMPlayerPrefs.LoadBool(GMKeys.ENABLE_SOUND_KEY);
        if (GMPlayerPrefs.HasBool(GMKeys.ENABLE_MUSIC_KEY)) enableMusic = GMPlayerPrefs.LoadBool(GMKeys.ENABLE_MUSIC_KEY);
        SyncData();
    }

    public void SaveSettingsData()
    {
        GMPlayerPrefs.SaveBool(enableShadows, GMKeys.ENABLE_SHADOWS_KEY);
        GMPlayerPrefs.SaveInt(graphicsLevel, GMKeys.GRAPHICS_LEVEL_KEY);
        GMPlayerPrefs.SaveInt(controlsType, GMKeys.CONTROLS_TYPE_KEY);
        GMPlayerPrefs.SaveBool(enableSound, GMKeys.ENABLE_SOUND_KEY);
        GMPlayerPrefs.SaveBool(enableMusic, GMKeys.ENABLE_MUSIC_KEY);
        SyncData();
    }

    /// <summary>Applies the settings to the engine; the music player follows the stored music setting, not the field.</summary>
    public void SyncData()
    {
        World.Services.QualityLevel = graphicsLevel;
        World.Services.ShadowsEnabled = enableShadows;
        World.Module<AudioModule>().MasterVolume = enableSound ? 1f : 0f;
        World.FindFirstActive<GMMusicPlayer>()?.PlayMusic();
    }

    public void SyncUI()
    {
        soundToggle?.SetIsOnWithoutNotify(enableSound);
        if (musicToggle != null)
        {
            musicToggle.SetIsOnWithoutNotify(enableSound && enableMusic);
            musicToggle.Interactable = enableSound;
        }
        shadowToggle?.SetIsOnWithoutNotify(enableShadows);
        SetGraphicsLevel(graphicsLevel);
        SetControlsType(controlsType);
    }

    /// <summary>Sound off greys the music toggle and shows it off, leaving the music choice itself alone.</summary>
    public void UseSound(bool active)
    {
        enableSound = active;
        if (musicToggle == null) return;
        musicToggle.Interactable = active;
        musicToggle.SetIsOnWithoutNotify(active && enableMusic);
    }

    public void UseMusic(bool active) => enableMusic = active;

    public void UseShadows(bool active) => enableShadows = active;

    public void SetGraphicsLevel(int level)
    {
        if (graphicsSettings == null) return;
        graphicsLevel = Math.Clamp(level, 0, LevelCount - 1);
        ShowOnly(graphicsSettings, graphicsLevel);
    }

    public void IncreaseGraphicsLevel(int increment) => SetGraphicsLevel(Wrap(graphicsLevel + increment));

    public void DecreaseGraphicsLevel(int decrement) => SetGraphicsLevel(Wrap(graphicsLevel - decrement));

    public void SetControlsType(int type)
    {
        if (controlSettings == null) return;
        controlsType = Math.Clamp(type, 0, LevelCount - 1);
        ShowOnly(controlSettings, controlsType);
    }

    public void IncreaseControlType(int increment) => SetControlsType(Wrap(controlsType + increment));

    public void DecreaseControlType(int decrement) => SetControlsType(Wrap(controlsType - decrement));

    // Past either end goes to the opposite end, whatever the size of the step.
    private static int Wrap(int n) => n >= LevelCount ? 0 : n < 0 ? LevelCount - 1 : n;

    private static void ShowOnly(Transform parent, int index)
    {
        for (var i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SceneObject.SetActive(false);
        if (index < parent.ChildCount) parent.GetChild(index).SceneObject.SetActive(true);
    }
}
