using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.Living;

/// <summary>
/// The main menu's horse at large in the yard in front of the camera: it ambles between its spots,
/// grazes by the hay, drinks at the trough and now and then lies down to doze on the straw bed by the barn.
/// </summary>
public static class YardLife
{
    /// <summary>Where the horse is shown off on the menu's screens, and which way it faces there.</summary>
    public static readonly Vector3 ShowSpot = Vector3.Zero;
    public const float ShowYaw = 70f;

    public static void Build(MainMenuContext ctx)
    {
        var env = ctx.Shell.Environment;
        Props.WaterTrough(env, new Vector3(-2.1f, 0f, -3.7f), 5f);
        Props.HayBale(env, new Vector3(1.9f, 0f, -4.1f), -25f);
        Ground.Strip(env, new Vector3(-0.5f, 0.005f, -4.3f), new Vector2(2.2f, 1.8f), 8f, MaterialLibrary.Straw, "Straw Bed");
        Props.Flowers(env, new Vector3(-2.6f, 0f, 0.4f), 0.8f, 14, 3);

        // Kept within the camera's view between the two button columns.
        var area = HorseLife.Area(env, new Vector2(-2.6f, -4.8f), new Vector2(1.8f, 1.2f));
        var route = HorseLife.Route(env,
            ShowSpot,
            new Vector3(-1.9f, 0f, -2.9f),
            new Vector3(1.3f, 0f, -3.2f),
            new Vector3(0.9f, 0f, 0.6f),
            new Vector3(-1.2f, 0f, -1.2f),
            new Vector3(-0.5f, 0f, -4.2f));
        HorseLife.Activity(route, 0, AIAnimationState.Idle, 3f, 6f, ShowYaw);
        HorseLife.Activity(route, 1, AIAnimationState.Drink, 4f, 7f, 12f);
        HorseLife.Activity(route, 2, AIAnimationState.Eat, 5f, 9f, -33f);
        // Lying down it faces the camera: its outstretched head and folded legs stay clear of the
        // trough beside the straw bed (facing the trough, the head lay in the water).
        HorseLife.Activity(route, 5, AIAnimationState.Sleep, 8f, 12f, -10f);
        HorseLife.AddWandering(ctx.Shell, area, route);
    }
}
