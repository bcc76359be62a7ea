/*
 * Saves and loads ints, floats, strings and bools in the current world's preference store. A save,
 * load or check first wraps the key for its type, so callers pass the plain key and must use the
 * same type throughout. Save flushes the store.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DataManagement;

/// <summary>
/// Typed access to the preference store. Each key is wrapped in a decoration per value type, so
/// one logical key used with two types names two separate entries.
/// </summary>
public static class GMPlayerPrefs
{
    /// <summary>
    /// These strings are part of the stored key names; changing one leaves values saved under the
    /// old name unread.
    /// </summary>
    public static readonly string INT_ENCRYPTION_STRING = "quvoria";
    public static readonly string FLOAT_ENCRYPTION_STRING = "flomi";
    public static readonly string STRING_ENCRYPTION_STRING = "textra";
    public static readonly string BOOL_ENCRYPTION_STRING = "flag";

    private static PreferenceStore Store => World.Current.Preferences;

    private static string IntKey(string key) => INT_ENCRYPTION_STRING + key + INT_ENCRYPTION_STRING;
    private static string FloatKey(string key) => FLOAT_ENCRYPTION_STRING + key + FLOAT_ENCRYPTION_STRING;
    private static string StringKey(string key) => STRING_ENCRYPTION_STRING + key + STRING_ENCRYPTION_STRING;
    /// <summary>
    /// For example, "usEMUsIc" becomes "flagusEMUsIcflag".
    /// </summary>
    private static string BoolKey(string key) => BOOL_ENCRYPTION_STRING + key + BOOL_ENCRYPTION_STRING;

    public static void SaveInt(int value, string key) => Store.SetInt(IntKey(key), value);
    /// <summary>
    /// A missing entry reads as 0, the same as a stored 0; HasInt tells them apart.
    /// </summary>
    public static int LoadInt(string key) => Store.GetInt(IntKey(key), 0);
    public static bool HasInt(string key) => Store.HasKey(IntKey(key));

    public static void SaveFloat(float value, string key) => Store.SetFloat(FloatKey(key), value);
    public static float LoadFloat(string key) => Store.GetFloat(FloatKey(key), 0f);
    public static bool HasFloat(string key) => Store.HasKey(FloatKey(key));

    public static void SaveString(string value, string key) => Store.SetString(StringKey(key), value);
    public static string LoadString(string key) => Store.GetString(StringKey(key), "");
    public static bool HasString(string key) => Store.HasKey(StringKey(key));

    public static void SaveBool(bool value, string key) => Store.SetInt(BoolKey(key), value ? 1 : 0);
    /// <summary>
    /// Flags are stored as the ints 1 and 0, and any non-zero value reads as true.
    /// </summary>
    public static bool LoadBool(string key) => Store.GetInt(BoolKey(key), 0) != 0;
    public static bool HasBool(string key) => Store.HasKey(BoolKey(key));

    public static void Save() => Store.Flush();

    /// <summary>
    /// Clears the whole store, including entries written without these wrappers, such as the "GDPR"
    /// choice that AdRequests reads.
    /// </summary>
    public static void DeleteSaveData() => Store.DeleteAll();
}
