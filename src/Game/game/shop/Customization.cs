using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// The customization screen: lists the colours and the attachments (Rim items) from their
/// collections, puts the player's choice on the current horse through its
/// <see cref="HorseAppearance"/> and marks the chosen item of each list. Locked items are bought
/// elsewhere (a <see cref="Buyable"/>) and unlocked here, which stores their ownership.
/// </summary>
public class Customization : Component
{
    public Template stuntCarColorItemUITemplate = null!;
    public MaterialsCollection colors = null!;
    public RectTransform colorsContent = null!;
    public Template stuntCarWheelItemUITemplate = null!;
    public GameObjectCollection wheels = null!;
    public RectTransform wheelsContent = null!;

    private readonly List<CustomizationItemUI> _colorItems = new();
    private readonly List<CustomizationItemUI> _wheelItems = new();
    private HorseAppearance? _listeningTo;
    private readonly Action _markChosen;

    public Customization() => _markChosen = MarkChosen;

    /// <summary>The colour items on the list, in collection order.</summary>
    public IReadOnlyList<CustomizationItemUI> ColorItems => _colorItems;

    /// <summary>The attachment items on the list, in collection order.</summary>
    public IReadOnlyList<CustomizationItemUI> WheelItems => _wheelItems;

    protected override void OnCreated() => LoadData();

    protected override void OnEnabled()
    {
        var appearance = Appearance();
        if (appearance != null)
        {
            appearance.onAppearanceChanged.Add(_markChosen);
            _listeningTo = appearance;
        }
        foreach (var item in _colorItems) item.UpdateUI();
        foreach (var item in _wheelItems) item.UpdateUI();
        MarkChosen();
    }

    protected override void OnDisabled()
    {
        _listeningTo?.onAppearanceChanged.Remove(_markChosen);
        _listeningTo = null;
    }

    /// <summary>Reads the stored ownership and builds both lists afresh.</summary>
    public void LoadData()
    {
        CustomizationUnlocks.Load(colors);
        CustomizationUnlocks.Load(wheels);
        Build(_colorItems, stuntCarColorItemUITemplate, colorsContent, colors?.count ?? 0, (item, i) => item.SetColorData(colors!.items[i], i));
        Build(_wheelItems, stuntCarWheelItemUITemplate, wheelsContent, wheels?.count ?? 0, (item, i) => item.SetWheelData(wheels!.items[i], i));
        var appearance = Appearance();
        if (appearance != null && (!ReferenceEquals(appearance.colors, colors) || !ReferenceEquals(appearance.attachments, wheels)))
            Log.Warning($"Customization on '{Name}': the horse's appearance offers other collections than this screen; choices may show the wrong items.");
        MarkChosen();
    }

    public void SetColorIndex(int index)
    {
        Appearance()?.SetColorIndex(index);
        MarkChosen();
    }

    public void SetWheelIndex(int index)
    {
        Appearance()?.SetAttachmentIndex(index);
        MarkChosen();
    }

    /// <summary>Makes colour <paramref name="index"/> owned for good (wire a purchase's success here), then chooses it.</summary>
    public void UnlockColor(int index)
    {
        if (colors == null || (uint)index >= (uint)colors.count || colors.items[index] == null)
        {
            Log.Warning($"Customization on '{Name}': there is no colour {index} to unlock.");
            return;
        }
        CustomizationUnlocks.Unlock(colors, index, colors.items[index]);
        if (index < _colorItems.Count) _colorItems[index].UpdateUI();
        SetColorIndex(index);
    }

    /// <summary>Makes attachment <paramref name="index"/> owned for good, then chooses it.</summary>
    public void UnlockWheel(int index)
    {
        if (wheels == null || (uint)index >= (uint)wheels.count || wheels.items[index] == null)
        {
            Log.Warning($"Customization on '{Name}': there is no attachment {index} to unlock.");
            return;
        }
        CustomizationUnlocks.Unlock(wheels, index, wheels.items[index]);
        if (index < _wheelItems.Count) _wheelItems[index].UpdateUI();
        SetWheelIndex(index);
    }

    // The appearance of the current horse; any appearance in the scenes when that horse has none.
    private HorseAppearance? Appearance()
    {
        var horse = GameManager.Instance?.horse;
        var own = Component.IsAlive(horse) ? horse!.GetComponent<HorseAppearance>() : null;
        var appearance = own ?? World.FindFirstActive<HorseAppearance>();
        if (appearance == null) Log.Warning($"Customization on '{Name}': the current horse has no appearance to customize.");
        return appearance;
    }

    private void MarkChosen()
    {
        var appearance = _listeningTo ?? Appearance();
        var colour = appearance?.ColorIndex ?? HorseAppearance.None;
        var attachment = appearance?.AttachmentIndex ?? HorseAppearance.None;
        for (var i = 0; i < _colorItems.Count; i++) _colorItems[i].SetSelected(_colorItems[i].positionIndex == colour);
        for (var i = 0; i < _wheelItems.Count; i++) _wheelItems[i].SetSelected(_wheelItems[i].positionIndex == attachment);
    }

    private void Build(List<CustomizationItemUI> items, Template template, RectTransform content, int count, Action<CustomizationItemUI, int> fill)
    {
        foreach (var old in items)
            if (Component.IsAlive(old)) World.Destroy(old.SceneObject);
        items.Clear();
        if (count == 0) return;
        if (template == null || content == null)
        {
            Log.Error($"Customization on '{Name}': a list of {count} items has no item template or no place to go.");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var made = World.Instantiate(template, parent: content);
            var item = made.GetComponent<CustomizationItemUI>();
            if (item == null)
            {
                Log.Error($"Customization on '{Name}': the item template '{template.Name}' has no CustomizationItemUI.");
                World.Destroy(made);
                return;
            }
            fill(item, i);
            items.Add(item);
        }
    }
}
