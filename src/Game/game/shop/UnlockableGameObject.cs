using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>One attachment of the customization screen (a saddle cloth, a bridle, a fly veil): its icon, its template and whether the player owns it.</summary>
[Serializable]
public class UnlockableGameObject
{
    public Sprite? icon;
    /// <summary>The attachment's template; none stands for wearing nothing.</summary>
    public Template? wheel;
    public bool isUnlocked;
}
