/*
 * Dresses the wash bay by adding ground, barn, trough, buckets, fences and plants to env at fixed
 * coordinates, arranged around the origin where GroomScene stands the horse.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Grooming;

/// <summary>The wash bay beside the stables: a stone pad, the barn behind, buckets and the water trough.</summary>
public static class GroomPlace
{
    public static void Build(SceneObject env)
    {
        Ground.Plane(env, Vector3.Zero, new Vector2(70, 70));
        // A 6 by 4 pad centred under the horse, raised 0.005 so it does not flicker against the
        // ground plane.
        Ground.Strip(env, new Vector3(0f, 0.005f, 0f), new Vector2(6f, 4f), 0f, MaterialLibrary.Stone, "Wash Pad");
        Props.Barn(env, new Vector3(0.5f, 0f, -8f), 0f, 10f, 7f, 4.2f);
        Props.WaterTrough(env, new Vector3(-2.6f, 0f, -1.6f), 15f);
        Props.Bucket(env, new Vector3(2.3f, 0f, -0.9f), Palette.ShowBlue);
        Props.Bucket(env, new Vector3(2.7f, 0f, -1.3f), Palette.ShowRed);
        Props.Fence(env, new Vector3(-8f, 0f, -3f), new Vector3(-3.6f, 0f, -3.2f), 3);
        // Mirrors the fence on the left, leaving the middle 7.2 units open towards the barn.
        Props.Fence(env, new Vector3(3.6f, 0f, -3.2f), new Vector3(8f, 0f, -3f), 3);
        Props.Bush(env, new Vector3(-4.2f, 0f, -3.8f), 1.1f, 2);
        Props.Flowers(env, new Vector3(3.2f, 0f, 1.4f), 0.8f, 12, 4);
    }
}
