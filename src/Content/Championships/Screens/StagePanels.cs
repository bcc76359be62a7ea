/*
 * Lays out the screens shown before, during and after a round and wires their buttons and keys to
 * the handlers of StageScreens, or to the actions passed in for the not-fit pop-up. Start, Pause
 * and Results also store their screen in a field of StageScreens, while Start, Results and NotFit
 * return the component that receives the texts or stars. The results and not-fit screens are
 * switched off once built; the start and pause screens are still active on return. Live values are
 * mostly left blank here and written by components when a screen shows.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using VOVIZUZ.UI;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>Builds the panels around a round: "Ready?", pause, results, the failed round and the not-fit pop-up.</summary>
public static class StagePanels
{
    /// <summary>
    /// Builds the "Ready?" screen. The returned LevelUI holds the blank name and description
    /// labels, so the stage's texts can be filled in later.
    /// </summary>
    public static LevelUI Start(SceneObject canvas, StageScreens screens)
    {
        var screen = Ui.Screen(canvas, "Start Panel");
        Ui.Veil(screen, Ui.Shade.WithAlpha(0.15f));
        // High on the screen, so the horse waiting at the start shows below it.
        var panel = Ui.Panel(screen, new Vector2(0, 150), new Vector2(1200, 520)).SceneObject;
        Motion.SlideIn(panel, new Vector2(0, 240));
        Ui.Title(panel, "Ready?", new Vector2(0, 195), 900f, 80f);
        var relaxed = Ui.Text(panel, Comfort.RelaxedRiding.Tag, new Vector2(470, 195), new Vector2(220, 56), 36f, Ui.Green, TextAlign.Center, true, "Relaxed Tag");
        // The setting is read once, as the panel is built; changing it afterwards does not update
        // this tag.
        relaxed.SceneObject.SetActive(Comfort.ComfortSettings.Current.RelaxedRiding);
        var name = Ui.Text(panel, "", new Vector2(0, 112), new Vector2(1100, 70), 48f, Ui.Ink, TextAlign.Center, true, "Stage Name");
        var description = Ui.Text(panel, "", new Vector2(0, 18), new Vector2(1050, 120), 36f, Ui.Ink.WithAlpha(0.85f), name: "Stage Description");
        Ui.Button(panel, "Go!", new Vector2(170, -125), new Vector2(420, 120), screens.Go, Ui.Green, Icons.Check, 56f, "Go Button");
        Ui.Button(panel, "Menu", new Vector2(-250, -125), new Vector2(300, 110), screens.BackOut, Ui.Orange, Icons.Back, name: "Start Menu Button");
        Ui.Text(panel, "Enter, Space or A to start", new Vector2(190, -212), new Vector2(460, 40), 28f, Ui.Ink.WithAlpha(0.7f));
        Ui.Text(panel, "Esc or B: back, entry given back", new Vector2(-250, -212), new Vector2(400, 40), 28f, Ui.Ink.WithAlpha(0.7f), name: "Refund Hint");

        // The key type is written out in full because the Key method of this class hides the short
        // name in expressions.
        Key(screen, Hoofbeat.Engine.Input.Key.Enter, Hoofbeat.Engine.Input.Key.Space, screens.Go);
        Key(screen, Hoofbeat.Engine.Input.Key.Escape, Hoofbeat.Engine.Input.Key.Escape, screens.BackOut);
        screen.AddComponent<Ads.RoundMarker>();
        var ui = panel.AddComponent<LevelUI>();
        ui.levelName = name;
        ui.levelDescription = description;
        screens.startPanel = screen;
        return ui;
    }

    /// <summary>
    /// Builds the pause screen. Nothing is returned, as its texts are fixed; the screen is reached
    /// through the pausePanel field.
    /// </summary>
    public static void Pause(SceneObject canvas, StageScreens screens)
    {
        var screen = Ui.Screen(canvas, "Pause Panel");
        Ui.Veil(screen);
        var panel = Ui.Panel(screen, Vector2.Zero, new Vector2(760, 520)).SceneObject;
        Motion.PopIn(panel);
        Ui.Title(panel, "Paused", new Vector2(0, 170), 700f, 80f);
        Ui.Button(panel, "Resume", new Vector2(0, 30), new Vector2(480, 116), screens.Resume, Ui.Green, Icons.Check, name: "Resume Button");
        Ui.Button(panel, "Main menu", new Vector2(0, -120), new Vector2(480, 116), screens.MainMenu, Ui.Orange, Icons.Back, name: "Pause Menu Button");
        Ui.Text(panel, "Esc, B or Start to resume", new Vector2(0, -220), new Vector2(600, 40), 28f, Ui.Ink.WithAlpha(0.7f));
        // Start resumes only on this screen; the other screens leave alsoStart off.
        Key(screen, Hoofbeat.Engine.Input.Key.Escape, Hoofbeat.Engine.Input.Key.Escape, screens.Resume).alsoStart = true;
        screens.pausePanel = screen;
    }

    /// <summary>The results panel; <paramref name="won"/> false builds the failed round's panel (no next stage).</summary>
    public static LevelFinishUI Results(SceneObject canvas, StageScreens screens, bool won)
    {
        // Both outcomes share everything down to the summary; after that, won decides the buttons,
        // the hint, the StageScreens field that keeps the screen and whether the double-coins
        // offer is added.
        var screen = Ui.Screen(canvas, won ? "Results Panel" : "Failed Panel");
        Ui.Veil(screen);
        // The results and the list of jumps side by side, shrunk together on a narrow window.
        var row = UiFactory.Group(screen, "Results Row", new Vector2(0, -30), new Vector2(1860, 780)).SceneObject;
        // The panel spans -925 to 315 and the jump list 330 to 930, so together they just fit the
        // group's 1860 units. Widening either means revisiting both positions, the group's width
        // and this 1900.
        row.AddComponent<Menu.FitToWidth>().width = 1900f;
        var panel = Ui.Panel(row, new Vector2(-305, 0), new Vector2(1240, 780)).SceneObject;
        JumpListPanel.Build(row, new Vector2(630, 0), MaxJumps());
        Ui.Title(panel, won ? "Stage complete!" : "Round failed", new Vector2(0, 300), 1100f, 80f);
        var headline = Ui.Text(panel, "", new Vector2(0, 210), new Vector2(1100, 64), 46f, Ui.Ink, TextAlign.Center, true, "Headline");

        var finish = panel.AddComponent<LevelFinishUI>();
        var chime = panel.AddComponent<AudioSource>();
        chime.Clip = Audio.GameSounds.Star;
        // Lets the star chimes sound even while the audio listener is paused.
        chime.IgnoreListenerPause = true;
        for (var i = 0; i < 3; i++)
        {
            // Gives x of -220, 0 and 220, with the middle star 30 units higher than its
            // neighbours.
            var at = new Vector2((i - 1) * 220f, 40f + (i == 1 ? 30f : 0f));
            var empty = UiFactory.Image(panel, Icons.StarEmpty, at, new Vector2(190, 190), name: $"Star Slot {i + 1}");
            empty.RaycastTarget = false;
            // The gold star is a child of its empty slot, so a zero position covers the slot
            // exactly and the slot stays visible until the star has grown.
            var star = UiFactory.Image(empty.SceneObject, Icons.Star, Vector2.Zero, new Vector2(190, 190), name: $"Star {i + 1}");
            star.RaycastTarget = false;
            // Each star waits its turn, then pops in with a twist and a chime, so they count in one by one.
            star.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            // The start pose and the offsets below belong together: scale 0 plus 1 and rotation
            // -30 plus 30 end at full size and upright. Change one and the other must follow.
            star.Transform.LocalRotation = MathX.Euler(0f, 0f, -30f);
            var pop = star.SceneObject.AddComponent<GMUITransformAnimation>();
            // Start delays of 0.45, 0.9 and 1.35 seconds, from left to right.
            pop.timeToStart = (i + 1) * StarSecondsApart;
            pop.targetScaleOffset = new Vector3(1f, 1f, 0f);
            pop.targetRotationOffset = new Vector3(0f, 0f, 30f);
            pop.scaleSpeed = pop.rotateSpeed = 1f / 0.25f;
            // The three stars share one audio source, and each plays it as its own animation
            // begins.
            pop.onAnimationStart.AddListener(chime.Play);
            // Stars start out inactive and are handed to the finish component in left-to-right
            // order, the same order as their delays.
            star.SceneObject.SetActive(false);
            finish.stars.Add(star);
        }

        var summary = panel.AddComponent<ResultsSummary>();
        summary.headline = headline;
        // IconValue returns the number's label, and Count turns that label into a counter.
        // ResultsSummary supplies the amount when the panel shows.
        summary.coinsCount = Count(Ui.IconValue(panel, Icons.Coin, "0", new Vector2(-170, -120), 64f, Ui.Ink, 320f), "Coins Won");
        summary.xpCount = Count(Ui.IconValue(panel, Icons.Xp, "0", new Vector2(200, -120), 64f, Ui.Ink, 240f), "XP Won");
        summary.bonus = Ui.Text(panel, "", new Vector2(0, -180), new Vector2(1180, 44), 32f, Color.FromHex("#2F7FB8"), TextAlign.Center, true, "Bonus");
        // The results and the jump list arrive together.
        Motion.SlideIn(row, new Vector2(0, -220));

        if (won)
        {
            var next = Ui.Button(panel, "Next stage", new Vector2(-380, -270), new Vector2(380, 116), screens.NextStage, Ui.Green, Icons.Star, 44f, "Next Stage Button");
            // Finds the button's text by its child's name, so renaming that child would break the
            // build of this panel here. ResultsSummary uses the label to write "Finish" on the
            // last stage. The failed panel leaves nextLabel null, which ResultsSummary skips.
            summary.nextLabel = next.SceneObject.FindChild("Label")!.GetComponent<Label>();
            Ui.Button(panel, "Ride again", new Vector2(20, -270), new Vector2(380, 116), screens.Restart, Ui.Blue, Icons.Check, 44f, "Restart Button");
            Ui.Button(panel, "Menu", new Vector2(390, -270), new Vector2(300, 116), screens.MainMenu, Ui.Orange, Icons.Back, 44f, "Results Menu Button");
            screens.resultsPanel = screen;
        }
        else
        {
            Ui.Text(panel, "Time the jumps inside the green GOOD or gold PERFECT window.", new Vector2(0, -190), new Vector2(1150, 50), 32f, Ui.Ink.WithAlpha(0.8f));
            Ui.Button(panel, "Try again", new Vector2(-200, -290), new Vector2(400, 116), screens.Restart, Ui.Blue, Icons.Check, 44f, "Retry Button");
            Ui.Button(panel, "Menu", new Vector2(230, -290), new Vector2(320, 116), screens.MainMenu, Ui.Orange, Icons.Back, 44f, "Failed Menu Button");
            screens.failedPanel = screen;
        }
        Key(screen, Hoofbeat.Engine.Input.Key.Escape, Hoofbeat.Engine.Input.Key.Escape, screens.Back);
        // Marks this screen as coming after the ride; the marker on the start screen keeps its
        // default.
        screen.AddComponent<Ads.RoundMarker>().finished = true;
        if (won) Ads.DoubleCoinsOffer.Build(screen);
        // Hidden last, when all is wired. Showing the screen later enables the summary and the
        // jump list, which then read the round's outcome.
        screen.SetActive(false);
        return finish;
    }

    /// <summary>Seconds between the stars popping in on the results panel.</summary>
    public const float StarSecondsApart = 0.45f;

    // The won amount counts up with the first star.
    private static RewardCount Count(Label label, string name)
    {
        // Makes a label count up, starting after the same 0.45 seconds as the first star. The new
        // name replaces the one IconValue gave the object.
        label.SceneObject.Name = name;
        var count = label.SceneObject.AddComponent<RewardCount>();
        count.useWholeNumbers = true;
        count.countSpeed = 1f / 0.4f;
        count.timeToStart = StarSecondsApart;
        return count;
    }

    /// <summary>
    /// The most jumps in any stage, so one jump list has rows enough for each of them: stages of 3,
    /// 5 and 4 jumps would give 5 rows. With no stages it is 0 and the list has no rows.
    /// </summary>
    private static int MaxJumps()
    {
        var max = 0;
        foreach (var stage in StageTuning.Stages) max = Math.Max(max, stage.Jumps);
        return max;
    }

    /// <summary>
    /// Builds the pop-up for a horse that is not fit to ride. With toMenu given it has two buttons,
    /// Close and "Go to the yard"; without it, a single centred Close. The message starts blank and
    /// is handed to the returned FitnessPopUp along with the icon.
    /// </summary>
    public static FitnessPopUp NotFit(SceneObject canvas, Action close, Action? toMenu = null, string name = "Not Fit Pop-up")
    {
        var screen = Ui.Screen(canvas, name);
        Ui.Veil(screen);
        // Wide and tall enough for one line per short stat, all three at once.
        var panel = Ui.Panel(screen, Vector2.Zero, new Vector2(1400, 620)).SceneObject;
        Motion.PopIn(panel);
        var icon = UiFactory.Image(panel, Icons.Health, new Vector2(-480, 220), new Vector2(90, 90), name: "Icon");
        icon.RaycastTarget = false;
        Ui.Title(panel, "Your horse needs a rest", new Vector2(40, 220), 900f, 60f);
        var message = Ui.Text(panel, "", new Vector2(0, 45), new Vector2(1320, 230), 40f, Ui.Ink, TextAlign.Center, false, "Message");
        var popUp = screen.AddComponent<FitnessPopUp>();
        popUp.message = message;
        popUp.icon = icon;
        if (toMenu != null)
        {
            Ui.Button(panel, "Close", new Vector2(-220, -200), new Vector2(340, 110), close, Ui.Grey, Icons.Close, name: "Close Button");
            Ui.Button(panel, "Go to the yard", new Vector2(190, -200), new Vector2(440, 110), toMenu, Ui.Green, Icons.Heart, name: "Yard Button");
        }
        else Ui.Button(panel, "Close", new Vector2(0, -200), new Vector2(360, 110), close, Ui.Grey, Icons.Close, name: "Close Button");
        // Escape is the owning screen's: it closes this pop-up first.
        screen.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Adds a ScreenKey that runs the action on either key. Passing the same key twice means just
    /// one key, as ScreenKey skips a second key equal to the first. The component is returned so
    /// that a caller can set more on it, as Pause does.
    /// </summary>
    private static ScreenKey Key(SceneObject screen, Key key, Key alsoKey, Action run)
    {
        var k = screen.AddComponent<ScreenKey>();
        k.key = key;
        k.alsoKey = alsoKey;
        k.onPressed.AddListener(run);
        return k;
    }
}
