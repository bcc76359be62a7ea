using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Events;
using VOVIZUZ.UI;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The game's loading screens: one for the care activities, one for championships. Each has a
/// progress bar, the percentage, a tip and a galloping icon. Showing a screen starts the load
/// it belongs to (its enable wiring calls the loader), so a named load only has to show it.
/// </summary>
public static class LoadingScreens
{
    public const int Activity = 0;
    public const int Championship = 1;

    /// <summary>
    /// How long each screen stays up at least. The yard and the care scenes load in a blink, so
    /// their screen only has to read as a transition; the championship screen shows the stage's
    /// course and a riding tip, worth a few seconds' reading before the ride.
    /// </summary>
    public const float ActivitySeconds = 1.5f;
    public const float ChampionshipSeconds = 3.5f;

    public static SceneObject[] Build(SceneObject canvasRoot, StuntSceneManager manager)
    {
        var activity = Screen(canvasRoot, manager, Activity, ActivitySeconds, "Activity Loading Screen",
            Color.FromHex("#BFE3B0"), Color.FromHex("#6DBE5B"), Icons.Heart, "Getting the stable ready…",
            "Tip: a well-fed, happy horse jumps better.");
        var championship = Screen(canvasRoot, manager, Championship, ChampionshipSeconds, "Championship Loading Screen",
            Color.FromHex("#F6D9A8"), Color.FromHex("#F29E4C"), Icons.Star, "Riding to the showground…",
            "Tip: tap jump when the slider sits in the gold window for a perfect jump.");
        StageLoadingInfo.Build(championship);
        return new[] { activity, championship };
    }

    private static SceneObject Screen(SceneObject root, StuntSceneManager manager, int index, float minimumSeconds, string name,
        Color backdrop, Color accent, Sprite icon, string title, string tip)
    {
        var screen = Ui.Screen(root, name);
        Ads.AdSetup.HideBannerOn(screen);
        UiFactory.FullScreenPanel(screen, backdrop);
        Ui.Title(screen, title, new Vector2(0, 220), 1400f, 72f);

        var runner = UiFactory.Image(screen, icon, new Vector2(0, 40), new Vector2(160, 160), name: "Runner");
        runner.RaycastTarget = false;
        var spin = runner.SceneObject.AddComponent<Spinner>();
        spin.DegreesPerSecond = 0f;
        spin.BobHeight = 36f;
        spin.BobSpeed = 6f;
        // Hoofbeats: three dots bouncing one after another under the icon.
        for (var i = 0; i < 3; i++)
        {
            var dot = UiFactory.Image(screen, Icons.Circle, new Vector2((i - 1) * 56f, -60), new Vector2(34, 34), accent, "Beat " + i);
            dot.RaycastTarget = false;
            var beat = dot.SceneObject.AddComponent<Spinner>();
            beat.DegreesPerSecond = 0f;
            beat.BobHeight = 22f;
            beat.BobSpeed = 5f;
            beat.Phase = i * 0.22f;
        }

        var track = UiFactory.Panel(screen, new Vector2(0, -160), new Vector2(1000, 56), Color.White.WithAlpha(0.8f), Icons.Panel, "Progress Track");
        track.RaycastTarget = false;
        var fill = UiFactory.Panel(track.SceneObject, Vector2.Zero, Vector2.Zero, accent, Icons.Button, "Progress Fill");
        fill.SceneObject.RectTransform!.Stretch(8, 8, 8, 8);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var percent = Ui.Text(screen, "0%", new Vector2(0, -240), new Vector2(400, 80), 56f, Ui.Ink, TextAlign.Center, true, "Percent");
        Ui.Text(screen, tip, new Vector2(0, -360), new Vector2(1500, 70), 38f, Ui.Ink.WithAlpha(0.8f), name: "Tip");

        // Only the screen on show follows the progress; both hear the same manager.
        var bar = track.SceneObject.AddComponent<BarUI>();
        bar.barFill = fill;
        manager.onLoading.AddListener(v => { if (screen.ActiveInHierarchy) bar.UpdateBarFill(v); });
        manager.onLoadingString.AddListener(s => { if (screen.ActiveInHierarchy) percent.Text = PercentText(s); });
        manager.onLoadingStart.AddListener(() => { bar.UpdateBarFill(0f); percent.Text = "0%"; });

        var loader = screen.AddComponent<StuntSceneLoader>();
        loader.loadingIndex = index;
        var events = screen.AddComponent<GameObjectEvents>();
        // The screen's own minimum time first: a load already running (a championship screen swapped
        // in over the first one) keeps going and simply stays up for this screen's time.
        events.onEnableEvent.AddListener(() => manager.consistentLoadingTime = minimumSeconds);
        events.onEnableEvent.AddListener(loader.Load);
        return screen;
    }

    private static readonly Dictionary<string, string> Percents = new();

    // The manager hands over "0".."100"; the "%" texts are made once each.
    private static string PercentText(string number)
    {
        lock (Percents)
        {
            if (!Percents.TryGetValue(number, out var text)) Percents[number] = text = number + "%";
            return text;
        }
    }
}
