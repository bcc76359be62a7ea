namespace Hoofbeat.Engine;

/// <summary>Editor-style visibility bits of a scene object; kept as a plain int so game code can compare exact values.</summary>
public static class HideFlags
{
    public const int None = 0;
    public const int HideInHierarchy = 1;
    public const int HideInInspector = 2;
    public const int DontSaveInEditor = 4;
    public const int NotEditable = 8;
    public const int DontSaveInBuild = 16;
    public const int DontUnloadUnusedAsset = 32;
    public const int DontSave = DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset;
    public const int HideAndDontSave = HideInHierarchy | NotEditable | DontSave;
}
