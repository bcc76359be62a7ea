using VOVIZUZ.Collections;

namespace Game;

/// <summary>The coat colours offered on the customization screen, in display order.</summary>
public class MaterialsCollection : BaseCollectionSO<UnlockableMaterialData>
{
}
