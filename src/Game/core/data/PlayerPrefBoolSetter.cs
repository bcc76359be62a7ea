/*
 * Saves the given flag under its own key or a shared StringSO's, where PlayerPrefBoolEvent can
 * read it back.
 */
using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;

/// <summary>Stores a flag from a wired event.</summary>
public class PlayerPrefBoolSetter : Component
{
    public bool useVariable;
    public StringSO? keyVariable;
    public string key = "";

    public string Key => useVariable ? keyVariable!.value : key;

    public void Set(bool value) => GMPlayerPrefs.SaveBool(value, Key);
}
