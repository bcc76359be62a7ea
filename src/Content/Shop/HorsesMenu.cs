/*
 * Assembles the horse browsing screen under the shell's canvas and the home button that opens it.
 * One call to Build adds a HorseSelection and a HorsesScreen to the screen object, then fills
 * their fields with the labels, buttons and groups it creates. Clicks go to the HorsesScreen's
 * methods, while opening just swaps the home object for this screen.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Living;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The main menu's "Horses" button and screen: browse every horse on the yard horse itself with
/// the arrows (or the arrow keys), see its name, breed and price, buy a horse for coins or ride
/// one you own. Close (or Escape) goes back home with the chosen horse.
/// </summary>
public static class HorsesMenu
{
    public const int Slot = 1;

    /// <summary>
    /// Call it once per menu: a second call would add another screen, another name board on the
    /// same horse and another button in the same slot.
    /// </summary>
    public static void Build(MainMenuContext ctx)
    {
        var screen = Ui.Screen(ctx.Shell.Canvas.SceneObject, "Horses Screen");
        var selection = screen.AddComponent<HorseSelection>();
        // Added before any button, because the click handlers below are methods bound to this
        // instance.
        var view = screen.AddComponent<HorsesScreen>();
        view.selection = selection;
        view.home = ctx.Home;
        view.wander = ctx.Shell.Horse.Root.GetComponent<HorseWander>();
        // The board hangs on the horse rather than the screen, and starts hidden; the switch added
        // to the screen shows it.
        HorseNameTag.Build(ctx.Shell.Horse.Root, screen, ctx.Shell.Horse.Horse);

        // Beside the back button, not over the middle where the name board floats above the horse.
        var title = Ui.Title(screen, "Horses", new Vector2(330, -180), 360f, 64f);
        // Measured from the top left corner to the title's centre: 360 wide at 330, it starts at
        // 150, just past the 110 wide back button, which ends at 145.
        UiFactory.Anchor(title, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var close = Ui.IconButton(screen, Icons.Back, new Vector2(90, -180), 110f, view.Close, Ui.Orange, "Close Button");
        UiFactory.Anchor(close, new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        screen.AddComponent<BackKey>().onBack.AddListener(view.Close);

        Ui.IconButton(screen, Icons.Back, new Vector2(-600f, 60f), 140f, view.Previous, Ui.Blue, "Previous Horse");
        Ui.IconButton(screen, ShopIcons.ArrowRight, new Vector2(600f, 60f), 140f, view.Next, Ui.Blue, "Next Horse");

        var panel = Ui.Panel(screen, new Vector2(0, 60), new Vector2(1000, 270), name: "Horse Panel");
        UiFactory.Anchor(panel, new Vector2(0.5f, 0f));
        var p = panel.SceneObject;
        selection.nameText = Ui.Text(p, "", new Vector2(-200, 70), new Vector2(560, 80), 60f, Ui.Ink, TextAlign.Left, true, "Name");
        selection.breedText = Ui.Text(p, "", new Vector2(-200, 5), new Vector2(560, 50), 36f, Ui.Ink.WithAlpha(0.8f), TextAlign.Left, false, "Breed");
        view.countText = Ui.Text(p, "", new Vector2(-200, -62), new Vector2(560, 40), 30f, Ui.Ink.WithAlpha(0.6f), TextAlign.Left, false, "Count");
        view.ridingText = Ui.Text(p, "", new Vector2(-200, -104), new Vector2(560, 40), 30f, Palette.HealthGreenDark, TextAlign.Left, true, "Riding Note");

        // Owned and For Sale have the same place and size, so they would overlap if both were
        // active at once.
        var owned = UiFactory.Group(p, "Owned", new Vector2(260, 0), new Vector2(400, 240)).SceneObject;
        var badge = UiFactory.Image(owned, Icons.Check, new Vector2(-110, 60), new Vector2(64, 64), Palette.HealthGreen, "Owned Icon");
        badge.RaycastTarget = false;
        Ui.Text(owned, "Riding", new Vector2(40, 60), new Vector2(220, 60), 44f, Palette.HealthGreenDark, TextAlign.Left, true, "Owned Label");
        // Riding runs the same handler as the back button, so there is no separate step here that
        // picks the horse.
        view.selectButton = Ui.Button(owned, "Ride", new Vector2(0, -45), new Vector2(330, 100), view.Close, Ui.Green, Icons.Heart, name: "Select Button");

        var forSale = UiFactory.Group(p, "For Sale", new Vector2(260, 0), new Vector2(400, 240)).SceneObject;
        selection.priceText = Ui.IconValue(forSale, Icons.Coin, "0", new Vector2(0, 80), 56f, Ui.Ink, 240f);
        selection.buyButton = Ui.Button(forSale, "Buy", new Vector2(0, -10), new Vector2(330, 100), view.Buy, Ui.Orange, Icons.Coin, name: "Buy Button");
        // Wider than its 400 wide group, yet within the panel: centred at 260, it reaches 490 of
        // the 500 to the right edge.
        view.needText = Ui.Text(forSale, "", new Vector2(0, -90), new Vector2(460, 44), 32f, Ui.Ink, TextAlign.Center, false, "Need");
        view.ownedGroup = owned;
        view.forSaleGroup = forSale;
        HorsesOverview.Build(screen, view, selection, ctx.Shell.Horse.Horse.horses);

        // Its four values stay blank until Show is first given a horse.
        view.statsPanel = HorseStatsPanel.Build(screen);
        view.confirm = ConfirmDialog.Build(screen, "Horse Purchase Dialog");

        MainMenuScene.ColumnButton(ctx.RightColumn, Slot, "Horses", Ui.Blue, Icons.Star, () =>
        {
            ctx.Home.SetActive(false);
            screen.SetActive(true);
        });
    }
}
