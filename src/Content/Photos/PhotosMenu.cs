/*
 * Wires the photo feature into the yard and lays out its screen. Build adds the two yard buttons
 * and hands PhotosScreen its widgets through BuildScreen, which in turn calls BuildViewer for the
 * large view and BuildQuestion for the delete prompt. The layout here holds no state: every button
 * calls a method of PhotosScreen or the camera kit, and PhotosScreen decides what is visible. Its
 * fields must be filled before it is first enabled, because it uses them at once without null
 * checks.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>
/// The yard's camera button (a photo of the horse) and Photos button, and the Photos screen:
/// a grid of thumbnails, a large view with arrows, and deleting after a question.
/// </summary>
public static class PhotosMenu
{
    /// <summary>
    /// Slots count leftwards from the corner: YardTools puts slot 1 at x = -90 - 136 = -226 and
    /// slot 2 at -362. Each button in that row needs a slot of its own, or two would lie on the
    /// same spot.
    /// </summary>
    public const int PhotosSlot = 1;
    public const int CameraSlot = 2;

    public static void Build(MainMenuContext ctx)
    {
        var kit = PhotoCamera.Build(ctx.Shell.Camera, ctx.Shell.Horse.Root.Transform);
        var screen = BuildScreen(ctx.Shell.Canvas.SceneObject, ctx.Home);
        YardTools.Add(ctx, PhotosSlot, ToolIcons.Photos, () => Open(ctx, screen), Ui.Purple, "Photos Button");
        YardTools.Add(ctx, CameraSlot, ToolIcons.Camera, kit.Take, Ui.Orange, "Camera Button");
    }

    private static void Open(MainMenuContext ctx, PhotosScreen screen)
    {
        ctx.Home.SetActive(false);
        // Activating the screen object is what loads the list, through the screen's OnEnabled, so
        // no separate refresh call is needed here.
        screen.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The home object is optional; with null, closing the screen only hides it and brings nothing
    /// back.
    /// </summary>
    public static PhotosScreen BuildScreen(SceneObject canvas, SceneObject? home)
    {
        var screenObject = Ui.Screen(canvas, "Photos Screen");
        Ui.Veil(screenObject, Ui.Shade.WithAlpha(0.35f));
        var panel = Ui.Panel(screenObject, new Vector2(0f, -55f), new Vector2(1560f, 870f), name: "Photos Panel").SceneObject;
        Ui.Title(panel, "Photos", new Vector2(0f, 372f), 900f, 68f);
        var screen = screenObject.AddComponent<PhotosScreen>();
        screen.home = home;

        // Four steps of 364 plus the 12-unit left margin make 1468. The last tile ends at 12 + 3 *
        // 364 + 340 = 1444, which leaves 24 on the right.
        var gridWidth = PhotoTile.Columns * PhotoTile.Pitch.X + 12f;
        // The content starts 1 unit high; PhotosScreen.Refresh sets the real height from the
        // number of rows.
        var list = UiFactory.ScrollView(panel, new Vector2(0f, -20f), new Vector2(gridWidth, 700f), new Vector2(gridWidth, 1f),
            background: Ui.Cream.WithAlpha(0f), name: "Photo Grid");
        screen.grid = list.Content!;
        // Tiles are made on demand by Refresh, which passes the next free index, so the grid
        // starts empty.
        screen.makeTile = (grid, i) => PhotoTile.Build(grid, i, screen);
        screen.emptyText = Ui.Text(panel, "No photos yet. Take one of your horse with the camera button in the yard.",
            new Vector2(0f, 0f), new Vector2(1300f, 120f), 42f, Ui.Ink.WithAlpha(0.75f), TextAlign.Center, false, "No Photos");
        screen.emptyText.RaycastTarget = false;

        var close = Ui.IconButton(screenObject, Icons.Back, new Vector2(90, -180), 110f, screen.Close, Ui.Orange, "Photos Close Button");
        UiFactory.Anchor(close, new Vector2(0, 1), new Vector2(0.5f, 0.5f));

        BuildViewer(screenObject, screen);
        BuildQuestion(screenObject, screen);
        return screen;
    }

    /// <summary>
    /// The large picture and the counter start empty and are filled by PhotosScreen.Open. The
    /// status label shares the picture's centre, so "Opening…" lies in the middle of the thumbnail
    /// that stands in for the full photo.
    /// </summary>
    private static void BuildViewer(SceneObject parent, PhotosScreen screen)
    {
        var viewer = Ui.Screen(parent, "Photo Viewer");
        Ui.Veil(viewer, new Color(0.08f, 0.07f, 0.06f, 0.92f));
        screen.large = UiFactory.Image(viewer, null, new Vector2(0f, -30f), new Vector2(1420f, 799f), name: "Large Photo");
        screen.large.PreserveAspect = true;
        screen.large.RaycastTarget = false;
        screen.largeStatus = Ui.Text(viewer, "Opening…", new Vector2(0f, -30f), new Vector2(600f, 50f), 32f, Color.White.WithAlpha(0.8f), TextAlign.Center, false, "Large Status");
        screen.counter = Ui.Text(viewer, "", new Vector2(0f, -480f), new Vector2(400f, 64f), 44f, Color.White, TextAlign.Center, true, "Photo Counter");
        Ui.IconButton(viewer, Icons.Back, new Vector2(-860f, -20f), 120f, screen.Previous, Ui.Blue, "Previous Photo");
        Ui.IconButton(viewer, Shop.ShopIcons.ArrowRight, new Vector2(860f, -20f), 120f, screen.Next, Ui.Blue, "Next Photo");
        var close = Ui.IconButton(viewer, Icons.Close, new Vector2(90, -180), 110f, screen.CloseLarge, Ui.Orange, "Viewer Close Button");
        UiFactory.Anchor(close, new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        var bin = Ui.IconButton(viewer, ToolIcons.Bin, new Vector2(-90, -180), 110f, screen.AskDelete, Ui.Red, "Delete Photo Button");
        // The bin is pinned to the top-right corner, hence x = -90, mirroring the close button at
        // +90 from the top left.
        UiFactory.Anchor(bin, new Vector2(1, 1), new Vector2(0.5f, 0.5f));
        screen.viewer = viewer;
    }

    /// <summary>
    /// Both buttons have keys that do the same in PhotosScreen.OnFrame: back keeps the photo and
    /// Enter deletes it.
    /// </summary>
    private static void BuildQuestion(SceneObject parent, PhotosScreen screen)
    {
        var ask = Ui.Screen(parent, "Delete Question");
        Ui.Veil(ask);
        var panel = Ui.Panel(ask, Vector2.Zero, new Vector2(900f, 420f)).SceneObject;
        Ui.Title(panel, "Delete this photo?", new Vector2(0f, 110f), 820f, 64f);
        Ui.Text(panel, "It cannot be brought back.", new Vector2(0f, 20f), new Vector2(800f, 56f), 38f, Ui.Ink.WithAlpha(0.8f));
        Ui.Button(panel, "Keep", new Vector2(-200f, -110f), new Vector2(340f, 110f), screen.KeepPhoto, Ui.Green, Icons.Back, name: "Keep Photo Button");
        Ui.Button(panel, "Delete", new Vector2(200f, -110f), new Vector2(340f, 110f), screen.DeletePhoto, Ui.Red, ToolIcons.Bin, name: "Confirm Delete Button");
        screen.deleteQuestion = ask;
    }
}
