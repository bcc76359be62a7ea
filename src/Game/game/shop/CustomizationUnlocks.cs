using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// Keeps bought customization items owned across runs. Each item's flag is stored under the
/// collection asset's name, its position and "isUnlocked" (for example "Coats3isUnlocked"), so
/// reordering a collection's items moves their ownership with the positions. Absent entries keep
/// the designer's value.
/// </summary>
public static class CustomizationUnlocks
{
    public static string Key(MaterialsCollection colors, int index) => colors.name + index + "isUnlocked";

    public static string Key(GameObjectCollection attachments, int index) => attachments.name + index + "isUnlocked";

    /// <summary>Reads the stored ownership into the collection's records; loading twice is harmless.</summary>
    public static void Load(MaterialsCollection? colors)
    {
        if (colors == null) return;
        for (var i = 0; i < colors.count; i++)
        {
            var record = colors.items[i];
            var key = Key(colors, i);
            if (record != null && GMPlayerPrefs.HasBool(key)) record.isUnlocked = GMPlayerPrefs.LoadBool(key);
        }
    }

    public static void Load(GameObjectCollection? attachments)
    {
        if (attachments == null) return;
        for (var i = 0; i < attachments.count; i++)
        {
            var record = attachments.items[i];
            var key = Key(attachments, i);
            if (record != null && GMPlayerPrefs.HasBool(key)) record.isUnlocked = GMPlayerPrefs.LoadBool(key);
        }
    }

    public static void Unlock(MaterialsCollection colors, int index, UnlockableMaterialData record)
    {
        record.isUnlocked = true;
        GMPlayerPrefs.SaveBool(true, Key(colors, index));
    }

    public static void Unlock(GameObjectCollection attachments, int index, UnlockableGameObject record)
    {
        record.isUnlocked = true;
        GMPlayerPrefs.SaveBool(true, Key(attachments, index));
    }
}
