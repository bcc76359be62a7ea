using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Game;

/// <summary>
/// What the player chose for each horse on the customization screen: a coat colour, put on the
/// coat through a material swapper, and an attachment, built from its template under
/// <see cref="attachmentPoint"/>. Choices are stored per horse at once, as indices into the
/// collections, under the horse asset's name + "colour" and + "attachment" (ints; -1 or absent
/// means none: the horse's own coat, nothing worn). Whenever the horse shows another horse's
/// data, that horse's choices are put on; when the horse re-applies its own skin, the chosen
/// colour goes back on before the frame is drawn.
/// </summary>
public class HorseAppearance : Component
{
    public const string ColourKeySuffix = "colour";
    public const string AttachmentKeySuffix = "attachment";
    public const int None = -1;

    /// <summary>The horse whose current data the choices belong to; the one on this object when unset.</summary>
    public Horse horse = null!;
    /// <summary>Puts the chosen colour on the coat; the horse's skin swapper when unset.</summary>
    public MaterialChanger colorMaterialChanger = null!;
    public MaterialsCollection colors = null!;
    public GameObjectCollection attachments = null!;
    /// <summary>Where the chosen attachment is built; this object when unset.</summary>
    public Transform attachmentPoint = null!;

    /// <summary>Told after the choices on show changed (another horse, or a new choice).</summary>
    public readonly ListenerList onAppearanceChanged = new();

    private HorseDataSO? _shownFor;
    private Material? _chosenCoat;

    public int ColorIndex { get; private set; } = None;
    public int AttachmentIndex { get; private set; } = None;

    /// <summary>The attachment being worn, if any.</summary>
    public SceneObject? AttachmentInstance { get; private set; }

    public static string ColourKey(HorseDataSO data) => data.name + ColourKeySuffix;

    public static string AttachmentKey(HorseDataSO data) => data.name + AttachmentKeySuffix;

    private HorseDataSO? CurrentData => Component.IsAlive(horse) ? horse.horseData : null;

    private MaterialChanger? Changer =>
        Component.IsAlive(colorMaterialChanger) ? colorMaterialChanger
        : Component.IsAlive(horse) && Component.IsAlive(horse.skinMaterialChanger) ? horse.skinMaterialChanger
        : null;

    protected override void OnCreated()
    {
        if (horse == null) horse = GetComponent<Horse>()!;
        if (attachmentPoint == null) attachmentPoint = Transform;
        if (!Component.IsAlive(horse)) Log.Error($"HorseAppearance on '{Name}' has no horse; choices cannot be shown.");
        // Bought items must count as owned before a stored choice of them is checked.
        CustomizationUnlocks.Load(colors);
        CustomizationUnlocks.Load(attachments);
    }

    protected override void OnEnabled() => KeepUp();

    // After every frame's hooks and clicks, before drawing: a newly shown horse gets its own
    // choices, and a coat the horse reset gets its chosen colour back. Nothing else happens here.
    protected override void OnLateFrame() => KeepUp();

    /// <summary>Chooses colour <paramref name="index"/> of <see cref="colors"/> (or <see cref="None"/>) for the horse on show; locked colours are ignored.</summary>
    public void SetColorIndex(int index)
    {
        var data = CurrentData;
        if (data == null) { Log.Error($"HorseAppearance on '{Name}': no horse on show to colour."); return; }
        if (index != None)
        {
            var record = ColourAt(index);
            if (record == null)
            {
                Log.Warning($"HorseAppearance on '{Name}': colour {index} is not one of the {colors?.count ?? 0} colours; the coat is unchanged.");
                return;
            }
            if (!record.isUnlocked) return;
        }
        ColorIndex = index;
        GMPlayerPrefs.SaveInt(index, ColourKey(data));
        ApplyColour(data);
        onAppearanceChanged.InvokeAll();
    }

    /// <summary>Chooses attachment <paramref name="index"/> of <see cref="attachments"/> (or <see cref="None"/>) for the horse on show; locked ones are ignored.</summary>
    public void SetAttachmentIndex(int index)
    {
        var data = CurrentData;
        if (data == null) { Log.Error($"HorseAppearance on '{Name}': no horse on show to dress."); return; }
        if (index != None)
        {
            var record = AttachmentAt(index);
            if (record == null)
            {
                Log.Warning($"HorseAppearance on '{Name}': attachment {index} is not one of the {attachments?.count ?? 0} attachments; nothing was changed.");
                return;
            }
            if (!record.isUnlocked) return;
        }
        AttachmentIndex = index;
        GMPlayerPrefs.SaveInt(index, AttachmentKey(data));
        ShowAttachment();
        onAppearanceChanged.InvokeAll();
    }

    /// <summary>Puts on the stored choices of the horse on show.</summary>
    public void LoadAppearance()
    {
        var data = CurrentData;
        if (data == null) return;
        _shownFor = data;
        ColorIndex = StoredColour(data);
        AttachmentIndex = StoredAttachment(data);
        ApplyColour(data);
        ShowAttachment();
        onAppearanceChanged.InvokeAll();
    }

    private void KeepUp()
    {
        var data = CurrentData;
        if (data == null) return;
        if (!ReferenceEquals(data, _shownFor)) { LoadAppearance(); return; }
        if (_chosenCoat != null && !CoatShows(_chosenCoat)) Changer?.ChangeMaterial(_chosenCoat);
    }

    private void ApplyColour(HorseDataSO data)
    {
        // The collection may have shrunk since the choice; a lost choice shows the horse's own coat.
        var record = ColourAt(ColorIndex);
        _chosenCoat = record == null ? null : record.material ?? data.skin;
        Changer?.ChangeMaterial(_chosenCoat ?? data.skin);
    }

    private void ShowAttachment()
    {
        if (AttachmentInstance != null) World.Destroy(AttachmentInstance);
        AttachmentInstance = null;
        // A "wear nothing" item has no template; a choice the collection lost since shows nothing too.
        var template = AttachmentAt(AttachmentIndex)?.wheel;
        if (template == null) return;
        AttachmentInstance = World.Instantiate(template, parent: attachmentPoint);
    }

    // Reads the first slot the swapper writes; a swapper with nothing to write always "shows" it.
    private bool CoatShows(Material coat)
    {
        var changer = Changer;
        if (changer == null || changer.indexes == null || changer.indexes.Length == 0) return true;
        foreach (var renderer in changer.renderers)
        {
            if (!Component.IsAlive(renderer)) continue;
            var slot = changer.indexes[0];
            return slot >= renderer.MaterialCount || ReferenceEquals(renderer.GetMaterial(slot), coat);
        }
        return true;
    }

    private int StoredColour(HorseDataSO data)
    {
        var key = ColourKey(data);
        if (!GMPlayerPrefs.HasInt(key)) return None;
        var index = GMPlayerPrefs.LoadInt(key);
        if (index == None) return None;
        var record = ColourAt(index);
        if (record != null && record.isUnlocked) return index;
        Log.Warning($"HorseAppearance on '{Name}': the stored colour {index} of horse '{data.name}' is {(record == null ? $"not one of the {colors?.count ?? 0} colours" : "locked")}; the horse wears its own coat.");
        return None;
    }

    private int StoredAttachment(HorseDataSO data)
    {
        var key = AttachmentKey(data);
        if (!GMPlayerPrefs.HasInt(key)) return None;
        var index = GMPlayerPrefs.LoadInt(key);
        if (index == None) return None;
        var record = AttachmentAt(index);
        if (record != null && record.isUnlocked) return index;
        Log.Warning($"HorseAppearance on '{Name}': the stored attachment {index} of horse '{data.name}' is {(record == null ? $"not one of the {attachments?.count ?? 0} attachments" : "locked")}; the horse wears nothing.");
        return None;
    }

    private UnlockableMaterialData? ColourAt(int index) =>
        colors != null && (uint)index < (uint)colors.count ? colors.items[index] : null;

    private UnlockableGameObject? AttachmentAt(int index) =>
        attachments != null && (uint)index < (uint)attachments.count ? attachments.items[index] : null;
}
