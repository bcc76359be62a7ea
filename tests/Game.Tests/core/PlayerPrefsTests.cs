/*
 * Checks typed preference storage and the two components built on it. GMPlayerPrefs combines a
 * logical key with a decoration for the value's type and keeps the entry in the TestWorld's
 * Preferences; PlayerPrefBoolEvent and PlayerPrefBoolSetter work on its bool entries. Its methods
 * are static, so each test opens a TestWorld before the first call, and looks into Preferences
 * directly where the raw entry matters.
 */
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.core;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void Each_value_type_has_its_own_decorated_entry()
    {
        using var t = new TestWorld();
        GMPlayerPrefs.SaveInt(5, "A");
        // The int saved under A is invisible to the float methods, and loading the missing float
        // gives 0 instead of failing.
        Assert.False(GMPlayerPrefs.HasFloat("A"));
        Assert.Equal(0f, GMPlayerPrefs.LoadFloat("A"));
        GMPlayerPrefs.SaveBool(true, "B");
        Assert.False(GMPlayerPrefs.HasInt("B"));
        Assert.Equal(0, GMPlayerPrefs.LoadInt("B"));
        Assert.True(GMPlayerPrefs.LoadBool("B"));
        Assert.Equal("", GMPlayerPrefs.LoadString("absent"));
    }

    [Fact]
    public void Stored_keys_wrap_the_logical_key_in_the_decoration_of_its_type()
    {
        using var t = new TestWorld();
        var store = t.World.Preferences;
        GMPlayerPrefs.SaveInt(270, "Coins");
        var d = GMPlayerPrefs.INT_ENCRYPTION_STRING;
        Assert.Equal(270, store.GetInt(d + "Coins" + d));
        GMPlayerPrefs.SaveBool(true, "");
        var b = GMPlayerPrefs.BOOL_ENCRYPTION_STRING;
        // A bool is kept as an int, 1 for true, so only the decoration separates it from a real
        // int.
        Assert.Equal(1, store.GetInt(b + b));
        var decorations = new[] { GMPlayerPrefs.INT_ENCRYPTION_STRING, GMPlayerPrefs.FLOAT_ENCRYPTION_STRING, GMPlayerPrefs.STRING_ENCRYPTION_STRING, GMPlayerPrefs.BOOL_ENCRYPTION_STRING };
        // The lengths differ, so one logical key cannot collide across types: Coins becomes 19,
        // 15, 17 or 13 characters long.
        Assert.Equal(new[] { 7, 5, 6, 4 }, decorations.Select(x => x.Length));
        Assert.All(decorations, x => Assert.True(x.All(char.IsLetter)));
        Assert.Equal(4, decorations.Distinct().Count());
    }

    [Fact]
    public void Delete_save_data_clears_raw_entries_too()
    {
        using var t = new TestWorld();
        // Written straight to the store without a decoration, to show that the deletion is not
        // limited to keys GMPlayerPrefs made.
        t.World.Preferences.SetInt("RemoveAds", 1);
        GMPlayerPrefs.SaveFloat(1.5f, "F");
        GMPlayerPrefs.DeleteSaveData();
        Assert.False(t.World.Preferences.HasKey("RemoveAds"));
        Assert.False(GMPlayerPrefs.HasFloat("F"));
    }

    /// <summary>
    /// A missing entry counts as false, so it matches shouldBe false and raises onTrue; the event
    /// reports a match, not the stored value.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, null, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Bool_event_raises_exactly_one_of_its_events(bool shouldBe, bool? stored, bool expectTrue)
    {
        using var t = new TestWorld();
        if (stored is { } s) GMPlayerPrefs.SaveBool(s, "k");
        PlayerPrefBoolEvent e = null!;
        var trues = 0;
        var falses = 0;
        t.LoadScene("A", _ =>
        {
            e = new SceneObject("E").AddComponent<PlayerPrefBoolEvent>();
            e.key = "k";
            e.shouldBe = shouldBe;
            e.onTrue.AddListener(() => trues++);
            e.onFalse.AddListener(() => falses++);
        });
        Assert.Equal(expectTrue ? (1, 0) : (0, 1), (trues, falses));
    }

    [Fact]
    public void Bool_event_set_then_check_and_the_shared_key_is_read_at_each_use()
    {
        using var t = new TestWorld();
        var shared = new StringSO { value = "first" };
        PlayerPrefBoolEvent e = null!;
        var trues = 0;
        t.LoadScene("A", _ =>
        {
            e = new SceneObject("E").AddComponent<PlayerPrefBoolEvent>();
            e.checkOnEnable = false;
            e.useVariable = true;
            e.keyVariable = shared;
            e.onTrue.AddListener(() => trues++);
        });
        // Set only stores the value; onTrue waits for the explicit Check, as checkOnEnable is off.
        e.Set(true);
        Assert.Equal(0, trues);
        e.Check();
        Assert.Equal(1, trues);
        // Changing the shared key moves later reads and writes to another entry and copies nothing
        // over from the old one.
        shared.value = "second";
        Assert.False(GMPlayerPrefs.HasBool("second"));
        var setter = e.SceneObject.AddComponent<PlayerPrefBoolSetter>();
        setter.useVariable = true;
        setter.keyVariable = shared;
        setter.Set(true);
        Assert.True(GMPlayerPrefs.LoadBool("second"));
    }
}
