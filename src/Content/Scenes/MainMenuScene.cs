using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Scenes;

/// <summary>
/// The stable yard: the current horse in front of its barn, the stats bar, the five care
/// activities on the left and the horse's wider world (championships, horses, customizing) on
/// the right. Touching the horse shows it love.
/// </summary>
public static class MainMenuScene
{
    public const float ButtonWidth = 420f;
    public const float ButtonHeight = 104f;
    public const float ButtonGap = 122f;

    public static void Build(Scene scene)
    {
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Farm,
            CameraPosition: new Vector3(0.4f, 1.95f, 5.6f),
            CameraTarget: new Vector3(0f, 1.05f, 0f),
            HorsePosition: Vector3.Zero,
            HorseYaw: 70f,
            HomeButton: false));
        BuildYard(shell.Environment);

        var pat = shell.Horse.Root.AddComponent<PatHorse>();
        pat.animator = shell.Horse.Animator;
        pat.onPat.AddListener(() => shell.Stats.Utils.AddLove(2));

        var home = Ui.Screen(shell.Canvas.SceneObject, "Home", visible: true);
        var left = Column(home, "Care Activities", new Vector2(0, 0.5f), 300f);
        var right = Column(home, "Adventures", new Vector2(1, 0.5f), -300f);
        var ctx = new MainMenuContext(shell, home, left, right);

        var loader = shell.Loader;
        var activities = Activities.ActivityCatalog.All;
        for (var slot = 0; slot < activities.Length; slot++)
        {
            var a = activities[slot];
            ColumnButton(left, slot, a.Label, a.Colour, a.Icon(), a.Load(loader));
        }

        PatHint(home);

        foreach (var section in Sections) section(ctx);
    }

    /// <summary>
    /// A big cream pill low in the middle, readable from across the room; it sits below the horse's
    /// hooves and lets clicks through so it never gets between the player and the horse.
    /// </summary>
    private static void PatHint(SceneObject home)
    {
        var pill = Ui.Panel(home, new Vector2(0, 36f), new Vector2(860f, 104f), Ui.Cream.WithAlpha(0.94f), "Pat Hint");
        pill.RaycastTarget = false;
        UiFactory.Anchor(pill, new Vector2(0.5f, 0f));
        var heart = UiFactory.Image(pill.SceneObject, Icons.Heart, new Vector2(-370f, 0f), new Vector2(70f, 70f), name: "Icon");
        heart.RaycastTarget = false;
        var text = Ui.Text(pill.SceneObject, "Tap your horse to give it some love", new Vector2(36f, 0f), new Vector2(760f, 90f), 48f, Ui.Ink, TextAlign.Center, true);
        text.RaycastTarget = false;
    }

    /// <summary>The menu's further screens; each adds its button to a column and its screen to the canvas.</summary>
    private static readonly Action<MainMenuContext>[] Sections =
    {
        Living.YardLife.Build, Living.YardMovables.Build, Shop.HorsesMenu.Build, Shop.CustomizeMenu.Build,
        Championships.Menu.ChampionshipsMenu.Build, BonusGame.AppleRollMenu.Build, Ads.YardAds.Build,
        Settings.SettingsMenu.Build, Living.YardCritters.Build, QuitQuestion.Build, Photos.PhotosMenu.Build,
        Guide.SessionGoalsCard.Build, Guide.YardGuide.Build,
    };

    /// <summary>A column of big buttons pinned to the left or right edge, centred vertically.</summary>
    private static SceneObject Column(SceneObject home, string title, Vector2 anchor, float x)
    {
        var rt = UiFactory.Group(home, title, new Vector2(x, -20f), new Vector2(ButtonWidth, 5 * ButtonGap + 80f));
        rt.SetAnchor(anchor);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        Ui.Text(rt.SceneObject, title, new Vector2(0, 2.5f * ButtonGap + 10f), new Vector2(ButtonWidth, 60f), 38f, Ui.Ink, TextAlign.Center, true, "Heading");
        return rt.SceneObject;
    }

    /// <summary>The slot-th big button of a column, top first.</summary>
    public static Button ColumnButton(SceneObject column, int slot, string text, Color color, Sprite icon, Action onClick) =>
        Ui.Button(column, text, new Vector2(0, (2f - slot) * ButtonGap - 20f), new Vector2(ButtonWidth, ButtonHeight), onClick, color, icon);

    private static void BuildYard(SceneObject env)
    {
        Ground.Plane(env, Vector3.Zero, new Vector2(80, 80));
        Ground.Strip(env, new Vector3(-1.5f, 0, -2f), new Vector2(4f, 30f), 15f, MaterialLibrary.DirtPath);
        Props.Barn(env, new Vector3(-3.5f, 0, -9f), 10f, 9f, 7f, 4.2f);
        Props.StableFront(env, new Vector3(6.5f, 0, -8f), -20f, 3);
        Props.Fence(env, new Vector3(-14f, 0, -4f), new Vector3(-7f, 0, -2f), 4);
        Props.Fence(env, new Vector3(4f, 0, -2.5f), new Vector3(14f, 0, -4.5f), 5);
    }
}
