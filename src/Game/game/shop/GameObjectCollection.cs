using VOVIZUZ.Collections;

namespace Game;

/// <summary>The attachments offered on the customization screen, in display order.</summary>
public class GameObjectCollection : BaseCollectionSO<UnlockableGameObject>
{
}
