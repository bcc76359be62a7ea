namespace Hoofbeat.Engine;

/// <summary>Application services: data folder, identity, platform, web addresses, quitting, display settings.</summary>
public sealed class PlatformServices
{
    private int _qualityLevel = 2;

    internal PlatformServices(string dataFolder, RuntimePlatform platform, IUrlOpener opener)
    {
        PersistentDataPath = dataFolder;
        Platform = platform;
        UrlOpener = opener;
    }

    public string PersistentDataPath { get; }
    public string ApplicationIdentifier { get; set; } = "com.hoofbeat.game";
    public RuntimePlatform Platform { get; }
    public IUrlOpener UrlOpener { get; set; }

    public bool QuitRequested { get; private set; }

    public event Action? QuitRequestedChanged;

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        QuitRequestedChanged?.Invoke();
    }

    /// <summary>Window size in pixels, kept up to date by the host.</summary>
    /// <summary>The window is minimised; the host sets it each frame.</summary>
    public bool IsMinimized { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Seconds before the screen may sleep; −1 means never.</summary>
    public int SleepTimeout { get; set; } = -2;

    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public int QualityLevelCount => 3;

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            _qualityLevel = Math.Clamp(value, 0, QualityLevelCount - 1);
            QualityLevelChosen = true;
        }
    }

    /// <summary>The level this machine's GPU handles well, told by the host once the window is open.</summary>
    public int DefaultQualityLevel { get; private set; } = 2;

    /// <summary>True once anyone set the level (settings, command line); the host's default then stays out.</summary>
    public bool QualityLevelChosen { get; private set; }

    /// <summary>Takes the machine's default level, and uses it unless a level was already chosen.</summary>
    public void SetDefaultQualityLevel(int level)
    {
        DefaultQualityLevel = Math.Clamp(level, 0, QualityLevelCount - 1);
        if (!QualityLevelChosen) _qualityLevel = DefaultQualityLevel;
    }

    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>Fullscreen (true) or a window; the desktop host follows it at the start of each frame.</summary>
    public bool Fullscreen { get; set; }
}
