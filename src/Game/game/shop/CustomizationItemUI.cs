using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace Game;

/// <summary>
/// One entry of a customization list: a colour or an attachment (Rim) with its icon, a lock
/// marker while locked and a selection marker that the screen sets. Its button can only be
/// pressed once the record is owned.
/// </summary>
public class CustomizationItemUI : GMUIElement
{
    public CustomizationItemType customizationItemType = CustomizationItemType.Color;
    public Image icon = null!;
    public bool isUnlocked;
    public int positionIndex;
    public SceneObject lockedStatusObj = null!;
    public SceneObject selectedStatusObj = null!;
    public UnlockableGameObject? wheelData;
    public UnlockableMaterialData? colorData;

    public void SetColorData(UnlockableMaterialData colorData, int itemIndex)
    {
        customizationItemType = CustomizationItemType.Color;
        positionIndex = itemIndex;
        this.colorData = colorData;
        UpdateUI();
    }

    public void SetWheelData(UnlockableGameObject wheelData, int itemIndex)
    {
        positionIndex = itemIndex;
        customizationItemType = CustomizationItemType.Rim;
        this.wheelData = wheelData;
        UpdateUI();
    }

    protected override void OnEnabled() => UpdateUI();

    /// <summary>Shows the record of the item's type; an item without one is left as it is.</summary>
    public void UpdateUI()
    {
        bool unlocked;
        Sprite? sprite;
        switch (customizationItemType)
        {
            case CustomizationItemType.Color when colorData != null:
                (unlocked, sprite) = (colorData.isUnlocked, colorData.icon);
                break;
            case CustomizationItemType.Rim when wheelData != null:
                (unlocked, sprite) = (wheelData.isUnlocked, wheelData.icon);
                break;
            default:
                return;
        }
        isUnlocked = unlocked;
        if (icon != null) icon.Sprite = sprite;
        if (lockedStatusObj != null) lockedStatusObj.SetActive(!unlocked);
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = unlocked;
    }

    /// <summary>Chooses the item on the screen; a locked item does nothing.</summary>
    public void OnClick()
    {
        if (!isUnlocked) return;
        if (customizationItemType is not (CustomizationItemType.Color or CustomizationItemType.Rim)) return;
        var customization = World.FindFirstActive<Customization>();
        if (customization == null)
        {
            Log.Warning($"CustomizationItemUI on '{Name}': there is no customization screen to choose on.");
            return;
        }
        if (customizationItemType == CustomizationItemType.Color) customization.SetColorIndex(positionIndex);
        else customization.SetWheelIndex(positionIndex);
    }

    /// <summary>Shows or hides the selection marker.</summary>
    public void SetSelected(bool selected)
    {
        if (selectedStatusObj != null) selectedStatusObj.SetActive(selected);
    }
}
