using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>One coat colour of the customization screen: its icon, its material and whether the player owns it.</summary>
[Serializable]
public class UnlockableMaterialData
{
    public Sprite? icon;
    /// <summary>The coat material; none stands for the horse's own coat.</summary>
    public Material? material;
    public bool isUnlocked;
}
