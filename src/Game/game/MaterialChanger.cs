using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace VOVIZUZ.Utils;

/// <summary>
/// Puts one material into the same slots of several renderers, through each renderer's shared
/// material list (copy, change the slots, give it back), so the other slots keep their materials.
/// </summary>
public class MaterialChanger : Component
{
    public Material newMaterial = null!;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    public int[] indexes = Array.Empty<int>();

    public void ChangeMaterial(Material m)
    {
        foreach (var renderer in renderers)
        {
            if (!Component.IsAlive(renderer)) continue;
            var list = renderer.SharedMaterials;
            foreach (var slot in indexes)
            {
                // A slot the model lacks would grow its list with empty slots; leave the model as it is.
                if ((uint)slot < (uint)list.Length) list[slot] = m;
                else Log.Warning($"MaterialChanger '{Name}': renderer '{renderer.Name}' has no material slot {slot} (it has {list.Length}); that slot was skipped.");
            }
            renderer.SharedMaterials = list;
        }
    }

    public void ChangeMaterial() => ChangeMaterial(newMaterial);
}
