namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform. Submesh i is drawn with material slot i of the
/// shared material list; renderers share the materials themselves, not the list. Reading
/// <see cref="SharedMaterials"/> gives a copy and setting it replaces the list, so the usual
/// swap is "copy, change a slot, give it back". Hidden while disabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material?[] _materials = Array.Empty<Material?>();

    public Mesh? Mesh { get; set; }

    /// <summary>A copy of the material slots; assign an array to replace them all.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
            MaterialsVersion++;
        }
    }

    /// <summary>Slot 0; setting it keeps the other slots.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetMaterial(0, value);
    }

    public int MaterialCount => _materials.Length;

    /// <summary>Bumped whenever the slots are replaced, so the backend rebuilds its draw list.</summary>
    public int MaterialsVersion { get; private set; }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Drawn this frame: live and with a mesh.</summary>
    public bool IsVisible => IsActiveAndEnabled && Mesh != null;

    /// <summary>The material of a slot, or none for a slot the list does not have.</summary>
    public Material? GetMaterial(int slot) => (uint)slot < (uint)_materials.Length ? _materials[slot] : null;

    /// <summary>Sets one slot, growing the list with empty slots when needed.</summary>
    public void SetMaterial(int slot, Material? material)
    {
        if (slot < 0 || slot > 63)
        {
            Log.Warning($"MeshRenderer '{SceneObject?.Name}': material slot {slot} is out of range 0..63; ignored.");
            return;
        }
        if (slot >= _materials.Length) Array.Resize(ref _materials, slot + 1);
        _materials[slot] = material;
        MaterialsVersion++;
    }

    /// <summary>The material a submesh is drawn with: the slot of the same number.</summary>
    public Material? MaterialForSubMesh(int subMesh) => GetMaterial(subMesh);

    /// <summary>The mesh's box moved into the world; empty at the object's position without a mesh.</summary>
    public MeshBounds WorldBounds
    {
        get
        {
            if (Mesh == null) { var p = Transform.Position; return new MeshBounds(p, p); }
            return Mesh.Bounds.Transformed(Transform.LocalToWorld);
        }
    }

    protected override void OnEnabled() => World.Module<RenderServices>().AddRenderer(this);

    protected override void OnDisabled() => World.GetModule<RenderServices>()?.RemoveRenderer(this);
}
