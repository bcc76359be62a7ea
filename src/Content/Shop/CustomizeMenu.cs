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
/// The main menu's "Customize" button and screen: a tab of coat colours and a tab per kind of
/// tack for the current horse. An owned item is put on with a tap; a locked one shows its price tag, and
/// buying it puts it on at once. Each horse keeps its own choices.
/// </summary>
public static class CustomizeMenu
{
    public const int Slot = 2;

    public static void Build(MainMenuContext ctx)
    {
        var appearance = HorseWardrobe.Dress(ctx.Shell.Horse);
        var screen = Ui.Screen(ctx.Shell.Canvas.SceneObject, "Customize Screen");

        // Low on the screen, so the horse stands above the lists wearing what is chosen.
        var panel = Ui.Panel(screen, new Vector2(0, 24), new Vector2(1600, 450), name: "Customize Panel");
        UiFactory.Anchor(panel, new Vector2(0.5f, 0f));
        var p = panel.SceneObject;
        var customization = screen.AddComponent<Customization>();
        customization.colors = appearance.colors;
        customization.wheels = appearance.attachments;
        customization.stuntCarColorItemUITemplate = CustomizationItemTemplate.Make("Coat Item");
        customization.stuntCarWheelItemUITemplate = CustomizationItemTemplate.Make("Tack Item");
        CustomizeTabs.Build(screen, p, customization);

        var view = screen.AddComponent<CustomizeScreen>();
        view.customization = customization;
        view.home = ctx.Home;
        view.wander = ctx.Shell.Horse.Root.GetComponent<HorseWander>();
        view.titleText = Ui.Title(screen, "Dress up", new Vector2(0, -170), 1000f, 64f);
        UiFactory.Anchor(view.titleText, new Vector2(0.5f, 1f));
        // Sits on the tile panel's top edge, over the horse's lower legs, so the head and back,
        // where the tack goes, stay in view while it speaks.
        var message = Ui.Panel(screen, new Vector2(0, 24 + 450 + 10), new Vector2(1000, 76), Ui.Cream, "Message Box");
        UiFactory.Anchor(message, new Vector2(0.5f, 0f));
        view.messageText = Ui.Text(message.SceneObject, "", Vector2.Zero, new Vector2(960, 64), 38f, Ui.Ink, TextAlign.Center, true, "Message");
        view.messageBox = message.SceneObject;
        Motion.PopIn(message.SceneObject, 0.8f, 0.2f);
        message.SceneObject.SetActive(false);

        var step = screen.AddComponent<CameraStepIn>();
        step.camera = ctx.Shell.Camera;
        step.position = new Vector3(0.45f, 1.95f, 4.9f);
        step.lookAt = new Vector3(-0.3f, 1.02f, 0f);

        view.confirm = ConfirmDialog.Build(screen, "Customize Purchase Dialog");

        var close = Ui.IconButton(screen, Icons.Back, new Vector2(90, -180), 110f, view.Close, Ui.Orange, "Close Button");
        UiFactory.Anchor(close, new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        screen.AddComponent<BackKey>().onBack.AddListener(view.Close);
        var offers = Ads.CustomizeAdOffers.Build(screen);
        // Removing the ads costs gems: worth a second thought like any gem item.
        if (offers.removeAds?.GetComponent<Buyable>() is { } removal)
            view.confirm.Guard(removal, "Remove every advert for " + removal.gemsCost + " gems?", offers.removeAds.GetComponent<Button>());

        MainMenuScene.ColumnButton(ctx.RightColumn, Slot, "Customize", Ui.Purple, Icons.Heart, () =>
        {
            ctx.Home.SetActive(false);
            screen.SetActive(true);
        });
    }
}
