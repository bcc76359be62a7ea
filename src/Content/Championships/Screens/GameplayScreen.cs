/*
 * Builds the whole interface of a round once and returns the GameplayCore wired to it. What the
 * round toggles is kept apart from what the player sees: the core gets small host objects, while
 * the visible controls and pop-ups stay active beside them and are faded through a CanvasGroup.
 * ControlsView links the two for the controls, ScorePopUp for the verdicts. The private methods
 * each build one piece under the parent they are given.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The screen of a running round: the jump slider with its marked windows, a big JUMP button,
/// the pause button, the jump count and the three verdict pop-ups.
/// </summary>
public static class GameplayScreen
{
    public const float SliderWidth = 1000f;
    /// <summary>
    /// The bands and the marker derive their heights from this, so they keep their proportions to
    /// the track when it changes.
    /// </summary>
    public const float SliderHeight = 56f;

    public static GameplayCore Build(SceneObject canvas, StageScreens screens)
    {
        var root = Ui.Screen(canvas, "Gameplay", visible: true);
        var core = root.AddComponent<GameplayCore>();
        core.destroyOnLoad = true;

        // The round shows and hides the childless host; the controls stay live and fade with it.
        var host = Ui.Screen(root, "Gameplay UI");
        // Active from the start but made invisible and untouchable just below. These are the same
        // three properties that ControlsView.Set switches when the host is toggled.
        var controls = Ui.Screen(root, "Gameplay Controls", visible: true);
        var view = host.AddComponent<ControlsView>();
        view.view = controls.AddComponent<CanvasGroup>();
        view.view.Alpha = 0f;
        view.view.Interactable = false;
        view.view.BlocksRaycasts = false;
        // A transparent panel over the full screen that carries the jump input. It is created
        // before the other controls, so the buttons made later lie above it.
        var catcher = UiFactory.FullScreenPanel(controls, Color.White.WithAlpha(0f), "Jump Catcher");
        var input = catcher.SceneObject.AddComponent<JumpInput>();
        input.onPause.AddListener(screens.Pause);
        input.controls = view;

        core.jumpSlider = Slider(controls, view);
        var jump = JumpButton(controls);
        input.jumpButton = jump.SceneObject;
        // Index 1 is the hint: JumpButton must go on creating the JUMP label first and the hint
        // second.
        input.jumpHint = jump.SceneObject.GetComponentsInChildren<Label>()[1];
        PauseButton(controls, screens);
        var pill = Ui.Panel(controls, new Vector2(0, -170), new Vector2(380, 76), Ui.Cream.WithAlpha(0.9f), "Jump Counter Pill");
        pill.RaycastTarget = false;
        UiFactory.Anchor(pill, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        var counter = Ui.Text(pill.SceneObject, "", Vector2.Zero, new Vector2(360, 70), 42f, Ui.Ink, TextAlign.Center, true, "Jump Counter");
        // Sits on the controls, which stay active, so it keeps following the jump index while they
        // are faded out.
        controls.AddComponent<JumpCounter>().label = counter;
        // The core receives the host and not the controls; toggling it triggers ControlsView,
        // which does the fading.
        core.gameplayUI = host;

        // The pop-ups hang on the root, beside the controls, so fading the controls does not fade
        // a verdict.
        core.perfectScore = PopUp(root, "Perfect", "PERFECT!", "+2 points", Palette.Gold, Icons.Star);
        core.goodScore = PopUp(root, "Good", "GOOD", "+1 point", Ui.Green, Icons.Check);
        core.badScore = PopUp(root, "Bad", "TOO LATE", "pole down, no points", Ui.Red, Icons.Close);
        return core;
    }

    /// <summary>
    /// Builds the timing block and also hands its bands to the view, which places them each time
    /// the controls come up.
    /// </summary>
    private static Slider Slider(SceneObject parent, ControlsView view)
    {
        var block = Ui.Panel(parent, new Vector2(-120, -400), new Vector2(SliderWidth + 120, 230), Ui.Cream.WithAlpha(0.92f), "Jump Timing");
        block.RaycastTarget = false;
        var b = block.SceneObject;
        var slider = UiFactory.Slider(b, new Vector2(0, -5), new Vector2(SliderWidth, SliderHeight), 0f, 1f, 1f, name: "Jump Slider");
        slider.SceneObject.AddComponent<JumpSlider>();
        // The slider only displays timing; the player must not be able to drag its marker.
        slider.Interactable = false;
        var track = slider.SceneObject.GetComponent<Image>()!;
        track.RaycastTarget = false;
        track.Color = Color.FromHex("#E7DCC8");
        track.Sprite = Icons.Panel;
        if (slider.FillRect?.SceneObject.GetComponent<Image>() is { } fill) fill.Color = Color.FromHex("#CDBFA6").WithAlpha(0.6f);

        var bands = slider.SceneObject.AddComponent<JumpWindowBands>();
        bands.track = slider.SceneObject.RectTransform;
        view.bands = bands;
        var good = UiFactory.Panel(slider.SceneObject, Vector2.Zero, new Vector2(100, SliderHeight - 10), Ui.Green, Icons.Panel, "Good Band");
        good.RaycastTarget = false;
        // Created after the good band and 90 tall against its 46, so it lies on top and stands out
        // above and below.
        var perfect = UiFactory.Panel(slider.SceneObject, Vector2.Zero, new Vector2(60, SliderHeight + 34), Palette.Gold, Icons.Panel, "Perfect Band");
        perfect.RaycastTarget = false;
        var star = UiFactory.Image(perfect.SceneObject, Icons.Star, Vector2.Zero, new Vector2(40, 40), name: "Perfect Star");
        star.RaycastTarget = false;
        bands.goodBand = good.SceneObject.RectTransform;
        bands.perfectBand = perfect.SceneObject.RectTransform;
        // PERFECT above its band, clear of the marker's head; GOOD below the track under the part of its band outside the perfect one.
        var goodLabel = Ui.Text(b, "GOOD", new Vector2(0, -72), new Vector2(200, 44), 34f, Color.FromHex("#3F8F3A"), TextAlign.Center, true, "Good Label");
        var perfectLabel = Ui.Text(b, "PERFECT", new Vector2(0, 92), new Vector2(240, 40), 36f, Color.FromHex("#B8800F"), TextAlign.Center, true, "Perfect Label");
        bands.goodLabel = goodLabel.SceneObject.RectTransform;
        bands.perfectLabel = perfectLabel.SceneObject.RectTransform;
        // The setting is read once, while the screen is built. Apply takes all six pieces, so it
        // has to come after the last label.
        if (Comfort.ComfortSettings.Current.HighContrastBands) Comfort.HighContrastBands.Apply(track, good, perfect, star, goodLabel, perfectLabel);
        Ui.Text(b, "far", new Vector2(SliderWidth / 2f - 30, -72), new Vector2(120, 40), 28f, Ui.Ink.WithAlpha(0.7f), TextAlign.Right, name: "Far Label");
        Ui.Text(b, "poles", new Vector2(-SliderWidth / 2f + 30, -72), new Vector2(120, 40), 28f, Ui.Ink.WithAlpha(0.7f), TextAlign.Left, name: "Near Label");

        // The marker drawn over the bands: a dark post with a round head.
        if (slider.HandleRect is { } handle)
        {
            // At 100 tall the post shows 5 beyond the perfect band at either end.
            handle.SizeDelta = new Vector2(18, SliderHeight + 44);
            handle.SetAsLastSibling();
            // Moving the handle within its own parent is not enough: that parent must also move
            // behind the bands in sibling order, since they were added to the slider later.
            handle.SceneObject.Transform.Parent?.SceneObject.Transform.SetAsLastSibling();
            if (handle.SceneObject.GetComponent<Image>() is { } img)
            {
                img.Color = Ui.Ink;
                img.RaycastTarget = false;
            }
            // Half the post's height puts the centre of the head at its upper end, y = 50.
            var head = UiFactory.Image(handle.SceneObject, Icons.Circle, new Vector2(0, (SliderHeight + 44) / 2f), new Vector2(40, 40), Ui.Ink, "Marker Head");
            head.RaycastTarget = false;
        }
        return slider;
    }

    private static Button JumpButton(SceneObject parent)
    {
        var bg = UiFactory.Panel(parent, new Vector2(-200, 210), new Vector2(280, 280), Palette.ShowRed, Icons.Circle, "Jump Button");
        // Anchored to the bottom right corner, so the offset of (−200, 210) keeps the button near
        // it at any screen size.
        UiFactory.Anchor(bg, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        var button = bg.SceneObject.AddComponent<Button>();
        // The instance is looked up at each press, and a press without a running core does
        // nothing.
        button.OnClick.AddListener(() => GameplayCore.Instance?.Jump());
        var label = Ui.Text(bg.SceneObject, "JUMP", new Vector2(0, 18), new Vector2(260, 90), 72f, Color.White, TextAlign.Center, true);
        // Neither text takes presses, so a tap on the words still reaches the button behind them.
        label.RaycastTarget = false;
        var hint = Ui.Text(bg.SceneObject, "Space or A", new Vector2(0, -62), new Vector2(240, 44), 30f, Color.White.WithAlpha(0.9f));
        hint.RaycastTarget = false;
        return button;
    }

    private static void PauseButton(SceneObject parent, StageScreens screens)
    {
        var bg = UiFactory.Panel(parent, new Vector2(-90, -190), new Vector2(110, 110), Ui.Orange, Icons.Circle, "Pause Button");
        UiFactory.Anchor(bg, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        bg.SceneObject.AddComponent<Button>().OnClick.AddListener(screens.Pause);
        // Two bars centred at −15 and 15, each 18 wide, leave a gap of 12 and form the pause sign.
        for (var x = -1; x <= 1; x += 2)
        {
            var bar = UiFactory.Panel(bg.SceneObject, new Vector2(x * 15, 0), new Vector2(18, 54), Color.White, Icons.Panel, "Bar");
            bar.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Returns the host that the core toggles; the visible panel is a sibling with the same
    /// position and size.
    /// </summary>
    private static SceneObject PopUp(SceneObject parent, string name, string title, string detail, Color colour, Sprite icon)
    {
        // The round toggles the childless host; its picture fades with it (see ScorePopUp).
        var host = UiFactory.Group(parent, name + " Pop-up", new Vector2(0, 190), new Vector2(860, 220)).SceneObject;
        var panel = Ui.Panel(parent, new Vector2(0, 190), new Vector2(860, 220), Ui.Cream, name + " Pop-up Look");
        panel.RaycastTarget = false;
        var o = panel.SceneObject;
        var fade = o.AddComponent<CanvasGroup>();
        // The panel stays active while invisible. With raycasts off it cannot swallow a press
        // meant for the controls, even while a verdict is showing.
        fade.Alpha = 0f;
        fade.BlocksRaycasts = false;
        var ring = UiFactory.Image(o, Icons.Circle, new Vector2(-330, 0), new Vector2(150, 150), colour, "Badge");
        ring.RaycastTarget = false;
        var img = UiFactory.Image(ring.SceneObject, icon, Vector2.Zero, new Vector2(96, 96), name: "Icon");
        img.RaycastTarget = false;
        var heading = Ui.Text(o, title, new Vector2(75, 30), new Vector2(640, 100), 72f, colour, TextAlign.Center, true, "Title");
        var line = Ui.Text(o, detail, new Vector2(75, -58), new Vector2(660, 50), 32f, Ui.Ink, TextAlign.Center, false, "Detail");
        var verdict = host.AddComponent<JumpVerdictText>();
        verdict.title = heading;
        verdict.detail = line;
        // Lives on the host, so it is enabled and disabled with it, and holds the panel and its
        // fade group to animate the look.
        var popUp = host.AddComponent<ScorePopUp>();
        popUp.look = o.RectTransform;
        popUp.fade = fade;
        return host;
    }
}
