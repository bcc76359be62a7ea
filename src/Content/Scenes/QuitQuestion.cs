using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Utils.MiniComponents;

namespace Hoofbeat.Content.Scenes;

/// <summary>
/// Escape on the yard's home screen asks "Quit the game?" with Yes and No, under one of a few
/// farewell lines picked at random. Yes quits; No (or Escape again) goes back to the yard.
/// </summary>
public static class QuitQuestion
{
    public static readonly string[] Farewells =
    {
        "Your horse will miss you!",
        "Back for a ride tomorrow?",
        "The hay is ready for next time.",
    };

    public static void Build(MainMenuContext ctx)
    {
        var screen = Ui.Screen(ctx.Shell.Canvas.SceneObject, "Quit Question");
        Ui.Veil(screen);
        var panel = Ui.Panel(screen, new Vector2(0f, 0f), new Vector2(900f, 460f)).SceneObject;
        Ui.Title(panel, "Quit the game?", new Vector2(0f, 140f), 800f, 68f);
        var lines = new SceneObject[Farewells.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Ui.Text(panel, Farewells[i], new Vector2(0f, 45f), new Vector2(820f, 60f), 40f, Ui.Ink.WithAlpha(0.85f), TextAlign.Center, false, "Farewell " + (i + 1));
            line.RaycastTarget = false;
            lines[i] = line.SceneObject;
        }
        panel.AddComponent<RandonUIPanel>().RandomUIPanels = lines;
        var exit = screen.AddComponent<ExitGame>();

        void Close()
        {
            screen.SetActive(false);
            ctx.Home.SetActive(true);
        }

        Ui.Button(panel, "No", new Vector2(-200f, -120f), new Vector2(340f, 112f), Close, Ui.Green, Icons.Back, name: "Quit No Button");
        Ui.Button(panel, "Yes", new Vector2(200f, -120f), new Vector2(340f, 112f), exit.Exit, Ui.Orange, Icons.Check, name: "Quit Yes Button");
        OnEscape(screen, Close);
        // The home screen's own back key asks; it does not count on the frame the home comes back.
        OnEscape(ctx.Home, () =>
        {
            ctx.Home.SetActive(false);
            screen.SetActive(true);
        });
    }

    private static void OnEscape(SceneObject on, Action run)
    {
        var key = on.AddComponent<ScreenKey>();
        key.key = Key.Escape;
        key.alsoKey = Key.Escape;
        key.onPressed.AddListener(run);
    }
}
