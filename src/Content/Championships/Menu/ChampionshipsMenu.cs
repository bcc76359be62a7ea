/*
 * Builds the championships screen in one pass and leaves it hidden; ChampionshipsScreen does the
 * showing and hiding afterwards. Build makes the list of cards, a stage panel for each
 * championship that has levels and the not-fit pop-up, then adds the main menu button that opens
 * the screen. Card lays out one card and hands its lock cover and progress label to components on
 * that card. The starter and the screen share one pop-up, so both must be given it.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>
/// The main menu's "Championships" button and screen: four championship cards, each opening
/// once its first stage is open, and each card's stage panel with locks, stars and entry costs.
/// Entering a stage charges the horse through the championship starter, or explains what is short.
/// </summary>
public static class ChampionshipsMenu
{
    public const int Slot = 0;

    public static void Build(MainMenuContext ctx)
    {
        var canvas = ctx.Shell.Canvas.SceneObject;
        var screen = Ui.Screen(canvas, "Championships Screen");
        var view = screen.AddComponent<ChampionshipsScreen>();
        // Open hides this object and Close shows it again, so the yard menu and this screen swap
        // places.
        view.home = ctx.Home;
        var starter = screen.AddComponent<ChampionshipStarter>();

        var list = Ui.Screen(screen, "Championship List", visible: true);
        var title = Ui.Title(list, "Championships", new Vector2(0, -170), 1000f, 68f);
        UiFactory.Anchor(title, new Vector2(0.5f, 1f));
        var close = Ui.IconButton(list, Icons.Back, new Vector2(90, -180), 110f, view.Close, Ui.Orange, "Close Button");
        UiFactory.Anchor(close, new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        Ui.Text(list, "Each stage costs your horse health, love and energy. Care for it in the yard to ride more.",
            new Vector2(0, -430), new Vector2(1600, 50), 32f, Ui.Ink.WithAlpha(0.85f));

        // The cards' row shrinks to fit a narrow (4:3) window.
        var cards = UiFactory.Group(list, "Cards", new Vector2(0, -20f), new Vector2(1760, 560)).SceneObject;
        // Four cards 400 wide at a spacing of 440 span 1720, so 1780 keeps a margin of 30 at each
        // side before the row shrinks.
        cards.AddComponent<FitToWidth>().width = 1780f;
        var themes = ChampionshipThemes.All;
        var panels = new SceneObject[themes.Length];
        for (var i = 0; i < themes.Length; i++)
        {
            var levels = ChampionshipCatalog.Levels(themes[i]);
            // A championship without levels gets neither card nor panel, and its place in the row
            // stays empty because x comes from i.
            if (levels == null) continue;
            // The lambda needs its own copy: a for loop has one shared i, which equals
            // themes.Length by the time a card is clicked.
            var index = i;
            // The 1.5 centres exactly four cards, at -660, -220, 220 and 660; another number of
            // themes needs another offset.
            Card(cards, themes[i], levels, new Vector2((i - 1.5f) * 440f, 0f), () => view.OpenStages(index));
            panels[i] = StageSelectPanel.Build(screen, themes[i], levels, view.BackToList);
        }
        view.list = list;
        view.stagePanels = Array.FindAll(panels, p => p != null);

        var notFit = StagePanels.NotFit(screen, view.CloseNotFit, view.Close, "Not Fit Pop-up");
        notFit.starter = starter;
        starter.notFitPopUp = notFit.SceneObject;
        // With this reference Back can close the pop-up before it touches the stage panel beneath.
        view.notFitPopUp = notFit.SceneObject;
        screen.SetActive(false);

        MainMenuScene.ColumnButton(ctx.RightColumn, Slot, "Championships", Ui.Orange, Icons.Star, view.Open);
        YardRosettes.Build(ctx);
    }

    private static void Card(SceneObject parent, ChampionshipTheme theme, VOVIZUZ.LevelManagement.LevelsData levels, Vector2 pos, Action open)
    {
        var card = Ui.Button(parent, "", pos, new Vector2(400, 560), open, Ui.Cream, name: theme.Title + " Card");
        var o = card.SceneObject;
        var banner = UiFactory.Panel(o, new Vector2(0, 170), new Vector2(360, 190), theme.Accent, Icons.Panel, "Banner");
        // The banner, stripes and badge ignore raycasts so that a press on them reaches the card's
        // button.
        banner.RaycastTarget = false;
        var flagStripes = new[] { theme.PoleStripe, theme.Wing, theme.PoleStripeAlt };
        // Offsets of -90, 0 and 90 with stripes 80 wide leave gaps of 10; the loop count must
        // match the three colours above.
        for (var s = 0; s < 3; s++)
        {
            var stripe = UiFactory.Panel(banner.SceneObject, new Vector2((s - 1) * 90f, -40f), new Vector2(80, 40), flagStripes[s], Icons.Panel, "Stripe");
            stripe.RaycastTarget = false;
        }
        var star = UiFactory.Image(banner.SceneObject, Icons.Star, new Vector2(0, 30), new Vector2(90, 90), name: "Badge");
        star.RaycastTarget = false;
        // The word is cut from the name because the smaller line below shows it; a title without
        // it is shown whole.
        Ui.Text(o, theme.Title.Replace(" Championship", ""), new Vector2(0, 20), new Vector2(380, 70), 50f, Ui.Ink, TextAlign.Center, true, "Name");
        Ui.Text(o, "Championship", new Vector2(0, -30), new Vector2(380, 44), 32f, Ui.Ink.WithAlpha(0.8f), name: "Kind");
        Ui.Text(o, theme.Tagline, new Vector2(0, -100), new Vector2(360, 80), 28f, Ui.Ink.WithAlpha(0.75f), name: "Tagline");
        // Starts empty because ChampionshipProgress writes it on being enabled, and writes nothing
        // unless both its levels and label are set.
        var progress = Ui.Text(o, "", new Vector2(0, -200), new Vector2(380, 70), 26f, Ui.Ink, TextAlign.Center, true, "Progress");
        var tracker = o.AddComponent<ChampionshipProgress>();
        tracker.levels = levels;
        tracker.label = progress;

        var locked = UiFactory.Panel(o, Vector2.Zero, new Vector2(400, 560), Palette.LockGrey.WithAlpha(0.85f), Icons.Panel, "Locked");
        locked.RaycastTarget = false;
        UiFactory.Image(locked.SceneObject, Icons.Lock, new Vector2(0, 40), new Vector2(140, 140), name: "Lock").RaycastTarget = false;
        Ui.Text(locked.SceneObject, "Locked", new Vector2(0, -80), new Vector2(300, 60), 44f, Color.White, TextAlign.Center, true);

        var item = o.AddComponent<ChampionShipItemUI>();
        // The lock follows the first stage; the count check avoids indexing an empty list and
        // leaves the level null.
        item.level = levels.levels.Count > 0 ? levels.levels[0] : null;
        item.lockedStatusObject = locked.SceneObject;
    }
}
