namespace Hoofbeat.Engine.Physics;

/// <summary>
/// The names of the 32 object layers. A few are fixed by the engine; content may name the rest
/// with <see cref="Define"/>. Names are a convenience: everything runs on layer numbers.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRays = 2;
    public const int Ui = 5;
    public const int Horse = 8;
    public const int Ground = 9;
    public const int Interactable = 10;

    private static readonly string?[] Names = new string?[Count];

    static Layers()
    {
        ResetNames();
        ClassCaches.Register(ResetNames);
    }

    private static void ResetNames()
    {
        Array.Clear(Names);
        Names[Default] = "Default";
        Names[IgnoreRays] = "IgnoreRays";
        Names[Ui] = "UI";
        Names[Horse] = "Horse";
        Names[Ground] = "Ground";
        Names[Interactable] = "Interactable";
    }

    /// <summary>Names a layer; a number outside 0..31 is reported and ignored.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 0 || layer >= Count || string.IsNullOrWhiteSpace(name))
        {
            Log.Warning($"Layers: cannot name layer {layer} '{name}'; layers are 0..{Count - 1} with a non-empty name.");
            return;
        }
        Names[layer] = name;
    }

    /// <summary>The layer of that name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The mask of the named layers; an unknown name is reported and left out.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                Log.Warning($"Layers: no layer is named '{name}'; it is left out of the mask.");
                continue;
            }
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }
}
