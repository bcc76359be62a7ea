/*
 * Dresses the feeding corner by adding ground, straw, stalls, bales, fences and plants to env at
 * fixed coordinates. Build returns the feed trough alone, because FeedScene hangs the heaps of
 * poured feed on it.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>The corner of the stable yard where the horse is fed: straw, the stalls behind, bales and a fence.</summary>
public static class FeedPlace
{
    public static readonly Vector3 TroughPosition = new(-0.4f, 0f, -0.25f);

    public static SceneObject Build(SceneObject env)
    {
        Ground.Plane(env, Vector3.Zero, new Vector2(70, 70));
        // Raised 0.005 above the ground plane so the two flat surfaces do not coincide and
        // flicker.
        Ground.Strip(env, new Vector3(-0.5f, 0.005f, 0.4f), new Vector2(9f, 5.5f), 0f, MaterialLibrary.Straw, "Straw");
        Props.StableFront(env, new Vector3(-1.5f, 0f, -7.5f), 0f, 4);
        Props.HayBale(env, new Vector3(-5.2f, 0f, -2.2f), 20f);
        // Half a unit up and almost at the same x and z as the bale before it, so it reads as
        // stacked on top.
        Props.HayBale(env, new Vector3(-5.0f, 0.5f, -2.1f), 5f);
        Props.HayBale(env, new Vector3(-4.6f, 0f, -3.2f), 80f, round: true);
        Props.WaterTrough(env, new Vector3(3.6f, 0f, -2.4f), 10f);
        Props.Bucket(env, new Vector3(-3.9f, 0f, 0.2f), Palette.ShowRed);
        Props.Wheelbarrow(env, new Vector3(4.4f, 0f, 0.6f), -35f);
        Props.Fence(env, new Vector3(-9f, 0f, -3.5f), new Vector3(-5.8f, 0f, -3.8f), 3);
        Props.Fence(env, new Vector3(5f, 0f, -3.8f), new Vector3(10f, 0f, -3.2f), 3);
        Props.Tree(env, new Vector3(-9f, 0f, -9f), 1.3f, 3);
        Props.Tree(env, new Vector3(9f, 0f, -10f), 1.5f, 5);
        Props.Flowers(env, new Vector3(3.2f, 0f, 2.2f), 1.0f, 14, 2);
        return Props.FeedTrough(env, TroughPosition, 90f);
    }
}
