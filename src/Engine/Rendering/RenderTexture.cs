using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// An off-screen colour surface (with an optional depth buffer) that a camera draws into, for
/// photos and previews. Short-lived ones come from <see cref="GetTemporary"/> and go back with
/// <see cref="ReleaseTemporary"/>, which lets the world reuse them.
/// </summary>
public sealed class RenderTexture : CameraTarget
{
    public const int MaxSide = 8192;

    public RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
        : base(Side(width, "width"), Side(height, "height"))
    {
        DepthBits = Depth(depthBits);
        Name = name;
        IsCreated = true;
    }

    public string Name { get; set; }

    /// <summary>Bits of the depth buffer: 0 (none), 16, 24 or 32.</summary>
    public int DepthBits { get; }

    /// <summary>False once released; drawing into it or reading it then gives nothing.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>True for a target handed out by the temporary pool.</summary>
    public bool IsTemporary { get; internal set; }

    /// <summary>The backend's own surface for this target (a GPU texture, or the software picture).</summary>
    public object? BackendData { get; set; }

    /// <summary>Bumped by the backend after each draw into the target.</summary>
    public int RenderCount { get; private set; }

    public void MarkRendered() => RenderCount++;

    /// <summary>Makes a released target usable again.</summary>
    public void Create() => IsCreated = true;

    /// <summary>Frees the surface now. Temporary targets go back through <see cref="ReleaseTemporary"/> instead.</summary>
    public void Release()
    {
        if (!IsCreated) return;
        IsCreated = false;
        var services = World.CurrentOrNull?.GetModule<RenderServices>();
        services?.ReleaseBackendTarget(this);
        BackendData = null;
    }

    /// <summary>A target of that size and depth from the current world's pool, reusing a released one when it matches.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) =>
        World.Current.Module<RenderTexturePool>().Get(width, height, depthBits);

    /// <summary>Gives a temporary target back to the pool; releasing one twice only logs a warning.</summary>
    public static void ReleaseTemporary(RenderTexture? target) => World.Current.Module<RenderTexturePool>().Release(target);

    public override string ToString() => $"{Name} {Width}x{Height}";

    internal static int Side(int side, string what)
    {
        if (side >= 1 && side <= MaxSide) return side;
        var safe = Math.Clamp(side, 1, MaxSide);
        Log.Warning($"RenderTexture: {what} {side} is out of range 1..{MaxSide}; using {safe}.");
        return safe;
    }

    internal static int Depth(int bits)
    {
        if (bits is 0 or 16 or 24 or 32) return bits;
        var safe = bits <= 0 ? 0 : bits <= 16 ? 16 : bits <= 24 ? 24 : 32;
        Log.Warning($"RenderTexture: depth buffer of {bits} bits is not offered; using {safe}.");
        return safe;
    }
}
