/*
 * Assembles the feeding activity and wires its parts together. Build creates the shell, trough,
 * HUD and meter, then one FeedSystem that the feed props, scoop, marker, heaps and keys all refer
 * to. Pressing a prop calls Feed on the system and releasing it calls SetNextFeed; the system's
 * events then update the HUD, open the failure popup or end the meal. Stops fixes the serving
 * order, and its index is shared by the goals, feeds and heaps arrays, so they must stay aligned.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>
/// Feeding at the trough: hay, then oats, then apples, each in the right amount. The player
/// slides the scoop to the feed, holds the feed to pour and lets go inside the green band; too
/// much spoils the meal and starts it over. A full meal gives the horse energy.
/// </summary>
public static class FeedScene
{
    /// <summary>Amount added per second while pouring: slow enough to stop inside the band by eye.</summary>
    public const float PourSpeed = 0.4f;

    /// <summary>
    /// Targets are fractions of the meter. At PourSpeed 0.4 a pour from empty reaches the hay
    /// target of 0.6 in 1.5 seconds and the oats target of 0.35 in just under 0.9.
    /// </summary>
    private static readonly FeedStop[] Stops =
    {
        new("Hay", "crate", 0.6f, new(-3.0f, 0f, 1.0f), static (env, at) => FeedProps.HayCrate(env, at, 10f)),
        new("Oats", "sack", 0.35f, new(-1.85f, 0f, 1.45f), static (env, at) => FeedProps.OatSack(env, at, 0f)),
        new("Apples", "crate", 0.5f, new(-0.6f, 0f, 1.75f), static (env, at) => FeedProps.AppleCrate(env, at, -12f)),
    };

    public static void Build(Scene scene)
    {
        // The horse shares the trough's z of -0.25 and stands 1.55 from it along x. Moving either
        // one means moving the other.
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Farm,
            CameraPosition: new Vector3(-0.7f, 2.3f, 6.4f),
            CameraTarget: new Vector3(-0.3f, 0.75f, 0f),
            HorsePosition: new Vector3(1.15f, 0f, -0.25f),
            HorseYaw: 90f));
        var env = shell.Environment;
        var trough = FeedPlace.Build(env);

        // Built once and kept, because the retry button needs the first goal again.
        var goals = new string[Stops.Length];
        for (var i = 0; i < Stops.Length; i++)
        {
            // For the first stop the text begins "1/3  Hay: slide the scoop over the crate".
            var (name, holder) = (Stops[i].Name, Stops[i].Holder);
            goals[i] = $"{i + 1}/{Stops.Length}  {name}: slide the scoop over the {holder}, hold the {name.ToLowerInvariant()} in the {holder} to pour, let go in the green band";
        }

        var hud = ActivityHud.Build(shell, ActivityCatalog.Feed, goals[0]);
        var meter = FeedMeter.Build(shell.Canvas.SceneObject, Array.ConvertAll(Stops, f => f.Name));
        // Starts empty; the press and release handlers in MakeFeed and the system events below
        // write to it.
        var hint = Ui.Text(shell.Canvas.SceneObject, "", new Vector2(0, 240), new Vector2(1000, 50), 34f, Ui.Ink, TextAlign.Center, true, "Feed Hint");
        UiFactory.Anchor(hint, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));

        var systemObject = new SceneObject("Feed System");
        var system = systemObject.AddComponent<FeedSystem>();
        // The system shares the meter's own sliders. The amount slider is also read by the heaps
        // and the release hint, and the container slider is what the scoop follows and sets when
        // dragged.
        system.feedSpeed = PourSpeed;
        system.feedValueSlider = meter.Amount;
        system.targetValue = meter.Target;
        system.feedContainerSlider = meter.Container;
        system.feedAnim = EatingTimeline(systemObject, shell.Horse.Animator);

        // The pointer handlers look up system.feeds when they fire, so the array can be assigned
        // after the loop. It must keep the order of Stops, since currentFeedIndex is used on both.
        var feeds = new Feed[Stops.Length];
        for (var i = 0; i < Stops.Length; i++) feeds[i] = MakeFeed(env, Stops[i], system, hint);
        system.feeds = feeds;

        var heaps = new SceneObject[Stops.Length];
        // Heaps sit 0.72 above the trough's origin and 0.12 apart, so the remains of earlier feeds
        // do not coincide with the current one. TroughHeaps scales each heap separately.
        var heapRoot = trough.CreateChild("Heaps", new Vector3(0f, 0.72f, 0f));
        for (var i = 0; i < heaps.Length; i++) heaps[i] = FeedProps.Heap(heapRoot, i, new Vector3((i - 1) * 0.12f, 0f, 0f));
        var troughHeaps = heapRoot.AddComponent<TroughHeaps>();
        troughHeaps.system = system;
        troughHeaps.heaps = heaps;

        // Begins close to the 0.95 hover height of FeedScoop over the first feed, which leaves its
        // easing little distance to cover at the start.
        var scoop = Props.Bucket(env, Stops[0].Spot + new Vector3(0f, 1f, 0f), Palette.ShowYellow);
        scoop.Name = "Scoop";
        scoop.Layer = Layers.Interactable;
        // Gives the pointer something to hit; the drag handlers in FeedScoop depend on it.
        var scoopCollider = scoop.AddComponent<BoxCollider>();
        scoopCollider.Center = new Vector3(0f, 0.25f, 0f);
        scoopCollider.Size = new Vector3(0.6f, 0.6f, 0.6f);
        var follow = scoop.AddComponent<FeedScoop>();
        follow.system = system;

        var marker = new SceneObject("Feed Marker");
        var arrow = marker.AddComponent<MeshRenderer>();
        arrow.Mesh = Primitives.Cone(8);
        arrow.SharedMaterials = new[] { MaterialLibrary.Paint(Palette.Gold) };
        // The negative height mirrors the cone top to bottom.
        marker.Transform.LocalScale = new Vector3(0.3f, -0.35f, 0.3f);
        marker.Transform.Position = Stops[0].Spot + new Vector3(0f, 1.6f, 0f);
        var markerMove = marker.AddComponent<FeedMarker>();
        markerMove.system = system;

        var keys = systemObject.AddComponent<FeedKeys>();
        keys.system = system;

        // Comes after keys is created because the retry button switches that component back on.
        var fail = BuildFailPopup(shell, system, hud, goals, meter, keys);
        Guide.FeedTour.Build(shell.Canvas.SceneObject, system, meter.Amount, meter.Target);
        hud.onFinished.AddListener(() => Guide.SessionGoals.Report(Guide.SessionGoal.Feed));

        // Counts currentFeedIndex as the feed just completed, so it relies on the event firing
        // before the index moves on. After the hay, index 0 gives done 1, a third of the progress
        // and a hint naming the oats. After the last feed done equals Stops.Length, and the checks
        // keep Stops[done] from being read past the end.
        system.onCorrectAmount.AddListener(() =>
        {
            var done = system.currentFeedIndex + 1;
            hud.SetProgress(done / (float)Stops.Length);
            hint.Text = done < Stops.Length ? $"Yum! Now the {Stops[done].Name.ToLowerInvariant()}." : "";
            if (done < Stops.Length) ShowFeed(hud, meter, goals, done);
        });
        // Keys stay off while the popup is open; the retry button turns them on again.
        system.onFailed.AddListener(() =>
        {
            keys.Enabled = false;
            hint.Text = "";
            fail.SetActive(true);
        });
        system.onWin.AddListener(() =>
        {
            keys.Enabled = false;
            // The meal is over: the meter and the scoop rail make way for the reward panel.
            CardOf(meter.Amount, shell.Canvas.SceneObject).SetActive(false);
            CardOf(meter.Container, shell.Canvas.SceneObject).SetActive(false);
            // Holds even if the eating timeline stops later, because its Stopped handler only
            // replaces the Eat state.
            shell.Horse.Animator.SetInteger("state", (int)AIAnimationState.Love);
            hud.Finish();
        });
    }

    /// <summary>The top-level card under the canvas that holds a widget.</summary>
    private static SceneObject CardOf(Component widget, SceneObject canvas)
    {
        // Climbs until the parent is the canvas, so hiding the result removes the whole card and
        // not just the slider. A widget directly under the canvas returns itself; one outside it
        // returns its topmost ancestor.
        var t = widget.Transform;
        while (t.Parent != null && t.Parent != canvas.Transform) t = t.Parent;
        return t.SceneObject;
    }

    /// <summary>
    /// Keeps the goal line and the name on the meter in step. The index must be a valid one in
    /// Stops.
    /// </summary>
    private static void ShowFeed(ActivityHud hud, FeedMeterParts meter, string[] goals, int index)
    {
        hud.SetGoal(goals[index]);
        meter.FeedName.Text = Stops[index].Name;
    }

    /// <summary>The feed prop at its spot, answering press (pour) and release (judge) on it.</summary>
    private static Feed MakeFeed(SceneObject env, FeedStop stop, FeedSystem system, Label hint)
    {
        var prop = stop.Prop(env, stop.Spot);
        prop.Layer = Layers.Interactable;
        var feed = prop.AddComponent<Feed>();
        feed.targetValue = stop.Target;
        // One box for all three props, a little wider than the 0.8 by 0.6 crate so that it is easy
        // to press.
        var collider = prop.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 0.4f, 0f);
        collider.Size = new Vector3(0.9f, 0.85f, 0.75f);
        var trigger = prop.AddComponent<EventTrigger>();
        trigger.Add(PointerEventKind.PointerDown, _ =>
        {
            // Feed runs first, so isFeeding tells whether the pour began. If not, a press on a
            // feed out of turn names the wanted one (oats during the hay stage gives "the horse
            // wants hay now"), and a press on the right feed is put down to the scoop's position.
            system.Feed(feed);
            hint.Text = system.isFeeding ? "Pouring… let go in the green band"
                : system.feeds[system.currentFeedIndex] != feed ? $"Not yet: the horse wants {Stops[system.currentFeedIndex].Name.ToLowerInvariant()} now"
                : $"Slide the scoop over the {stop.Name.ToLowerInvariant()} first";
        });
        trigger.Add(PointerEventKind.PointerUp, _ =>
        {
            // Read before SetNextFeed, which may end the pour. The hint then needs a pour that was
            // running, the same feed still current and an amount below the band; too much is left
            // to onFailed.
            var wasFeeding = system.isFeeding;
            system.SetNextFeed(feed);
            if (wasFeeding && system.feeds[system.currentFeedIndex] == feed && system.feedValueSlider.Value < feed.targetValue - FeedMeter.Tolerance)
                hint.Text = "A little more: hold again to top it up";
        });
        return feed;
    }

    /// <summary>The feeding timeline: the horse lowers its head and eats for as long as it plays.</summary>
    private static TimelinePlayer EatingTimeline(SceneObject owner, Animator animator)
    {
        var player = owner.AddComponent<TimelinePlayer>();
        player.WrapMode = TimelineWrapMode.Loop;
        player.Timeline = new Timeline("Eating", 1.2f)
            .At(0f, () => animator.SetInteger("state", (int)AIAnimationState.Eat), "Eat");
        player.Stopped += _ =>
        {
            // Returns to Idle only from Eat, so a state set meanwhile, such as Love on winning, is
            // not overwritten.
            if (animator.GetInteger("state") == (int)AIAnimationState.Eat) animator.SetInteger("state", (int)AIAnimationState.Idle);
        };
        return player;
    }

    /// <summary>
    /// Returns the popup's screen object, which the onFailed handler activates.
    /// </summary>
    private static SceneObject BuildFailPopup(SceneShellResult shell, FeedSystem system, ActivityHud hud, string[] goals, FeedMeterParts meter, FeedKeys keys)
    {
        var popup = ActivityPopup.Build(shell.Canvas.SceneObject, "Too Much", "Too much!", "That was more than your horse can eat. Let's fill the trough again, a bit less this time.", Ui.Red, new Vector2(820, 520));
        Ui.Button(popup.Card, "Try again", new Vector2(-150, -160), new Vector2(360, 110), () =>
        {
            // ResetFeed comes with explicit HUD updates because the progress and goal are
            // otherwise changed only when a feed is completed or the meal is won. Without them the
            // HUD would still show the failed attempt.
            popup.Screen.SetActive(false);
            system.ResetFeed();
            hud.SetProgress(0f);
            ShowFeed(hud, meter, goals, 0);
            keys.Enabled = true;
        }, Ui.Green, Icons.Check, name: "Retry Button");
        Ui.Button(popup.Card, "Yard", new Vector2(210, -160), new Vector2(240, 110), shell.Loader.LoadMainMenu, Ui.Orange, Icons.Back, name: "Yard Button");
        return popup.Screen;
    }
}
