/*
 * Compares a stored flag with shouldBe, on enabling or on request, and raises onTrue for a match,
 * otherwise onFalse.
 */
using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;

/// <summary>Reads a stored flag and raises one of two wired events.</summary>
public class PlayerPrefBoolEvent : Component
{
    public bool checkOnEnable = true;
    public bool useVariable;
    public StringSO? keyVariable;
    public string key = "";
    public bool shouldBe = true;

    [DesignerHeading("Events")]
    public WiredEvent onTrue = new();
    public WiredEvent onFalse = new();

    /// <summary>
    /// With useVariable set, keyVariable must be assigned.
    /// </summary>
    public string Key => useVariable ? keyVariable!.value : key;

    protected override void OnEnabled()
    {
        if (checkOnEnable) Check();
    }

    public void Check()
    {
        // A flag never stored reads as false, so it matches when shouldBe is false.
        var stored = GMPlayerPrefs.LoadBool(Key);
        if (stored == shouldBe) onTrue.Invoke();
        else onFalse.Invoke();
    }

    public void Set(bool value) => GMPlayerPrefs.SaveBool(value, Key);
}
