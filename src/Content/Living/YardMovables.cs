using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Saving;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.DataManagement.SaveSystem;

namespace Hoofbeat.Content.Living;

/// <summary>
/// Things in the yard the player can move and that stay where they were left, also after a
/// restart: a ball to roll about, the wheelbarrow, and the horse's straw bed, where it lies down
/// to doze wherever the bed has been dragged.
/// </summary>
public static class YardMovables
{
    public const string BallId = "yard-ball";
    public const string WheelbarrowId = "yard-wheelbarrow";
    public const string RestingSpotId = "yard-resting-spot";
    public const float BallRadius = 0.32f;

    // Inside the camera's view between the button columns, in front of the barn.
    private static readonly Vector2 AreaMin = new(-2.8f, -5.2f);
    private static readonly Vector2 AreaMax = new(2.2f, 1.6f);

    public static void Build(MainMenuContext ctx)
    {
        var env = ctx.Shell.Environment;
        var keeper = YardSaving.Build();

        var ball = PropParts.Place(env, "Ball", new Vector3(1.4f, BallRadius, -0.9f));
        var look = ball.CreateChild("Look");
        look.Transform.LocalScale = new Vector3(BallRadius * 2f);
        PropParts.Show(look, Primitives.Sphere(16, flat: false), MaterialLibrary.Paint(Palette.ShowRed));
        var band = look.CreateChild("Band");
        band.Transform.LocalScale = new Vector3(1.02f, 0.3f, 1.02f);
        PropParts.Show(band, Primitives.Sphere(16, flat: false), MaterialLibrary.Paint(Palette.ShowYellow));
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        Movable(ball, BallId, keeper).rollRadius = BallRadius;

        var barrow = Props.Wheelbarrow(env, new Vector3(-2.3f, 0f, -1.6f), 35f, Palette.ShowBlue);
        var box = barrow.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.45f, 0.1f);
        box.Size = new Vector3(0.8f, 0.9f, 1.9f);
        Movable(barrow, WheelbarrowId, keeper);

        RestingSpot(env, keeper);
    }

    /// <summary>
    /// Gathers the straw bed and the waypoint where the horse sleeps under one spot the player
    /// can drag, so the horse goes to lie down wherever the bed now is.
    /// </summary>
    private static void RestingSpot(SceneObject env, YardSaveKeeper keeper)
    {
        var bed = env.FindChild("Straw Bed");
        WaypointActivity? sleep = null;
        foreach (var a in env.GetComponentsInChildren<WaypointActivity>(includeInactive: true))
            if (a.pose == Game.AIAnimationState.Sleep) sleep = a;
        if (bed == null || sleep == null)
        {
            World.Current.Log.Warning("YardMovables: the yard has no straw bed with a sleeping spot; the resting spot stays put.");
            return;
        }
        var spot = env.CreateChild("Resting Spot", new Vector3(bed.Transform.Position.X, 0f, bed.Transform.Position.Z));
        bed.Transform.SetParent(spot.Transform);
        sleep.Transform.SetParent(spot.Transform);
        var box = spot.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.05f, 0f);
        box.Size = new Vector3(2.1f, 0.1f, 1.7f);
        Movable(spot, RestingSpotId, keeper);
    }

    private static DragOnGround Movable(SceneObject o, string id, YardSaveKeeper keeper)
    {
        o.Layer = Layers.Interactable;
        o.AddComponent<SaveableEntity>().uniqueIdentifier = id;
        o.AddComponent<GenericSaveableObject>();
        var drag = o.AddComponent<DragOnGround>();
        drag.areaMin = AreaMin;
        drag.areaMax = AreaMax;
        drag.onPutDown.AddListener(keeper.Save);
        return drag;
    }
}
