/// <summary>The settings keys; their letter case is part of the key.</summary>
public static class GMKeys
{
    public static readonly string ENABLE_SHADOWS_KEY = "useSHadOWS";
    public static readonly string GRAPHICS_LEVEL_KEY = "graphicsLEveL";
    public static readonly string CONTROLS_TYPE_KEY = "controlsType";
    public static readonly string ENABLE_SOUND_KEY = "useSOunD";
    public static readonly string ENABLE_MUSIC_KEY = "usEMUsIc";
}
