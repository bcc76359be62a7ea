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

    /// <summary>The crash report an earlier run left, to tell the player about once; null when there is none.</summary>
    public string? PreviousCrashReport { get; set; }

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

    private volatile int _defaultQualityLevel = 2;
    private volatile ManualResetEventSlim? _defaultPending;
    private int _defaultPromisedBy;

    /// <summary>
    /// The level this machine's GPU handles well, told by the host once the window is open. While the
    /// host has said it is still to come (<see cref="ExpectDefaultQualityLevel"/>), a read on another
    /// thread waits for it: the first scene may be built on a worker while the window opens.
    /// </summary>
    public int DefaultQualityLevel
    {
        get
        {
            if (_defaultPending is { } pending)
            {
                // The thread that promised the level cannot also wait for it.
                if (Environment.CurrentManagedThreadId == _defaultPromisedBy)
                    throw new InvalidOperationException("The default quality level was read on the thread that is still to tell it.");
                pending.Wait();
            }
            return _defaultQualityLevel;
        }
    }

    /// <summary>True once anyone set the level (settings, command line); the host's default then stays out.</summary>
    public bool QualityLevelChosen { get; private set; }

    /// <summary>
    /// Says that the calling thread will tell the default level soon (<see cref="SetDefaultQualityLevel"/>,
    /// or <see cref="KeepDefaultQualityLevel"/> when there is nothing to tell); until then readers elsewhere wait.
    /// </summary>
    public void ExpectDefaultQualityLevel() => ExpectDefaultQualityLevel(Environment.CurrentManagedThreadId);

    /// <summary>The same, said on behalf of the thread (by its managed id) that will tell the level.</summary>
    public void ExpectDefaultQualityLevel(int tellingThread)
    {
        _defaultPromisedBy = tellingThread;
        _defaultPending ??= new ManualResetEventSlim(false);
    }

    /// <summary>Takes the machine's default level, and uses it unless a level was already chosen.</summary>
    public void SetDefaultQualityLevel(int level)
    {
        _defaultQualityLevel = Math.Clamp(level, 0, QualityLevelCount - 1);
        if (!QualityLevelChosen) _qualityLevel = _defaultQualityLevel;
        KeepDefaultQualityLevel();
    }

    /// <summary>Ends the wait of <see cref="ExpectDefaultQualityLevel"/> with the default as it is.</summary>
    public void KeepDefaultQualityLevel()
    {
        if (Interlocked.Exchange(ref _defaultPending, null) is not { } pending) return;
        pending.Set();
    }

    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>Fullscreen (true) or a window; the desktop host follows it at the start of each frame.</summary>
    public bool Fullscreen { get; set; }
}
