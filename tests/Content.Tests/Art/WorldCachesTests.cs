/*
 * Takes one sample from each shared cache, twice in one world and once in the next, and compares
 * the references. Within a world the two must be the same object; across worlds they must differ.
 */
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Tests.Art;

/// <summary>Everything the content makes once and shares is made again for a new world, never carried over.</summary>
public sealed class WorldCachesTests
{
    public static TheoryData<string> Caches() => new() { "icon", "material", "shop icon", "prop mesh", "horse mesh" };

    /// <summary>
    /// For the mesh caches a new prop or horse is built on each call, so an equal reference means
    /// that the mesh is shared between separate objects.
    /// </summary>
    private static object Take(string cache)
    {
        switch (cache)
        {
            case "icon": return Icons.Coin;
            case "material": return MaterialLibrary.Grass;
            case "shop icon": return ShopIcons.Bridle;
            case "prop mesh":
                var bale = Props.HayBale(new SceneObject("Yard"), System.Numerics.Vector3.Zero);
                return bale.GetComponentInChildren<MeshRenderer>()!.Mesh!;
            default:
                var rig = HorseModel.Build(new SceneObject("Stable"), HorseCoat.Bay, HorseHair.Black, animate: false);
                return rig.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh!;
        }
    }

    [Theory]
    [MemberData(nameof(Caches))]
    public void A_new_world_makes_its_own_shared_things(string cache)
    {
        object first;
        // The first world is disposed before the next is made, while `first` keeps its object
        // alive for the comparison.
        using (var t = new TestWorld())
        {
            first = Take(cache);
            Assert.Same(first, Take(cache));
        }
        using var next = new TestWorld();
        Assert.NotSame(first, Take(cache));
    }
}
