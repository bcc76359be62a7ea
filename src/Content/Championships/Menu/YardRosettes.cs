/*
 * Hangs one rosette per championship theme on the menu's barn and shows those whose stages are all
 * completed. Build creates the component, the rosettes and the card, and fills three arrays that
 * share one index per theme. OnEnabled then sets which rosettes are visible. OnFirstFrame gathers
 * the wins whose stored flag is not yet set, sets it, and opens a single card naming them
 * together.
 */
using System.Numerics;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>
/// The yard's trophies: a rosette in each championship's colours hangs on the barn once every
/// stage of that championship has been won, and stays. The first time the yard shows a new
/// rosette, a small card says so with a fanfare; that it was shown is stored, so it shows once.
/// </summary>
public sealed class YardRosettes : Component
{
    /// <summary>
    /// Parallel to championships and titles: entry i of each belongs to the same theme. The loops
    /// take their length from one array and index the others with it, so all three must be the same
    /// length. They start empty, which makes both loops do nothing until Build fills them.
    /// </summary>
    public SceneObject[] rosettes = Array.Empty<SceneObject>();
    /// <summary>
    /// A null entry keeps its rosette hidden and is skipped by the announcement.
    /// </summary>
    public LevelsData?[] championships = Array.Empty<LevelsData?>();
    public string[] titles = Array.Empty<string>();
    public SceneObject? card;
    public Label? message;
    public AudioSource? fanfare;

    /// <summary>
    /// The flag is tied to the levels' name, so renaming them looks for a different key and the old
    /// flag is no longer found.
    /// </summary>
    public static string ShownKey(LevelsData levels) => levels.name + "rosetteShown";

    /// <summary>
    /// Visibility is worked out again at each enabling, so a championship finished in between shows
    /// up the next time.
    /// </summary>
    protected override void OnEnabled()
    {
        for (var i = 0; i < rosettes.Length; i++)
            rosettes[i].SetActive(championships[i] is { } levels && PrisonLevelManager.AllCompleted(levels));
    }

    protected override void OnFirstFrame()
    {
        string? won = null;
        for (var i = 0; i < championships.Length; i++)
        {
            if (championships[i] is not { } levels || !PrisonLevelManager.AllCompleted(levels)) continue;
            var key = ShownKey(levels);
            if (GMPlayerPrefs.LoadBool(key)) continue;
            GMPlayerPrefs.SaveBool(true, key);
            // Several wins join into one phrase that follows "of the": titles A and B become "A
            // and the B", so one card covers both.
            won = won == null ? titles[i] : won + " and the " + titles[i];
        }
        if (won == null || card == null) return;
        if (message != null) message.Text = "You won every stage of the " + won + "! Your rosette now hangs on the barn.";
        card.SetActive(true);
        fanfare?.Play();
    }

    public void CloseCard() => card?.SetActive(false);

    public static YardRosettes Build(MainMenuContext ctx)
    {
        var barn = ctx.Shell.Environment.FindChild("Barn");
        var host = barn ?? ctx.Shell.Environment;
        if (barn == null) Log.Warning("Yard rosettes: the yard has no barn; the rosettes hang in the open.");
        var view = host.AddComponent<YardRosettes>();
        var themes = ChampionshipThemes.All;
        view.rosettes = new SceneObject[themes.Length];
        view.championships = new LevelsData?[themes.Length];
        view.titles = new string[themes.Length];
        for (var i = 0; i < themes.Length; i++)
        {
            // On the barn's yard-facing wall, under the eaves, between the menu's two columns.
            var rosette = PropParts.Place(host, themes[i].Title + " Rosette", new Vector3(-0.3f + i * 0.95f, 3.25f, 3.58f), 180f);
            // The three paints follow the submesh order in RosetteMesh: disc, centre, tails. The
            // mesh itself is shared by all themes.
            PropParts.Show(rosette, RosetteMesh(), MaterialLibrary.Paint(themes[i].Accent), MaterialLibrary.Paint(Palette.Gold), MaterialLibrary.Paint(themes[i].PoleStripe));
            view.rosettes[i] = rosette;
            view.championships[i] = ChampionshipCatalog.Levels(themes[i]);
            view.titles[i] = themes[i].Title;
        }

        var popup = ActivityPopup.Build(ctx.Shell.Canvas.SceneObject, "Rosette Card", "Championship won!", "", Palette.Gold, new Vector2(900, 520));
        view.card = popup.Screen;
        view.message = popup.Message;
        popup.Message.SceneObject.RectTransform!.SizeDelta = new Vector2(800, 160);
        UiFactory.Image(popup.Card, Icons.Star, new Vector2(0, -10), new Vector2(110, 110), name: "Rosette Star").RaycastTarget = false;
        Ui.Button(popup.Card, "Hooray!", new Vector2(0, -180), new Vector2(360, 110), view.CloseCard, Ui.Green, Icons.Check, name: "Rosette Close Button");
        // The source sits on the card's screen, which OnFirstFrame activates before it calls Play.
        var fanfare = popup.Screen.AddComponent<AudioSource>();
        fanfare.Clip = ClipSynth.Chord("Rosette", new[] { 392f, 523.25f, 659.25f, 783.99f }, 1.1f, 0.45f, Waveform.Triangle);
        view.fanfare = fanfare;
        return view;
    }

    // A pleated disc with a gold centre and two ribbon tails, facing out of the wall (−Z of the rosette).
    private static Hoofbeat.Engine.Rendering.Mesh RosetteMesh() => PropParts.Cached("Rosette", b =>
    {
        // Both cylinders are turned 90 degrees about X so that their flat faces look along Z. The
        // centre is shifted 0.04 towards −Z and so stands out from the disc instead of being
        // hidden in it.
        b.SubMesh = 0;
        Cylinder(b, Vector3.Zero, new Vector3(0.62f, 0.05f, 0.62f), new Vector3(90f, 0f, 0f), 12);
        b.SubMesh = 1;
        Cylinder(b, new Vector3(0f, 0f, -0.04f), new Vector3(0.3f, 0.05f, 0.3f), new Vector3(90f, 0f, 0f), 10);
        b.SubMesh = 2;
        Box(b, new Vector3(-0.11f, -0.42f, 0.01f), new Vector3(0.14f, 0.5f, 0.02f), new Vector3(0f, 0f, -12f));
        Box(b, new Vector3(0.11f, -0.42f, 0.01f), new Vector3(0.14f, 0.5f, 0.02f), new Vector3(0f, 0f, 12f));
    });
}
