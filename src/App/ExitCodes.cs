namespace Hoofbeat.App;

/// <summary>What the process tells a script when it ends.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;
    public const int DataFolderUnusable = 3;
    public const int DataFolderInUse = 4;
    public const int ScreenshotNotSaved = 5;
}
