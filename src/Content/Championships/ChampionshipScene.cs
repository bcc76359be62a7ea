/*
 * Assembles a championship scene from its theme; the same steps serve each championship, and the
 * theme supplies the colours, scenery and stage list. Build starts from the shared shell with its
 * camera, canvas, horse and loader, then adds the look and ground, the riding parts and the
 * round's screens. StageScreens ties the panels together and is linked both ways with the stage
 * manager, which is made after them.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Audio;
using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Content.Championships.Scenery;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Settings;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// A championship showground: the themed ground, sky and scenery around a straight track, the
/// horse that rides it, the round's screens and the stage manager that builds the chosen stage.
/// </summary>
public static class ChampionshipScene
{
    /// <summary>The scene build of one championship.</summary>
    public static Action<Scene> For(ChampionshipTheme theme) => _ => Build(theme);

    public static void Build(ChampionshipTheme theme)
    {
        // The horse stands at z = StartToGate, which is also the start CourseBuilder gives a
        // stage; the gate is at z = 0 and the ride runs towards negative z.
        var shell = SceneShell.Build(new SceneShellOptions(
            theme.Art,
            CameraPosition: new Vector3(6.5f, 3.2f, 13.5f),
            CameraTarget: new Vector3(0f, 1.1f, 0f),
            HorsePosition: new Vector3(0f, 0f, CourseBuilder.StartToGate),
            HorseYaw: 0f,
            FieldOfView: 55f,
            HomeButton: false,
            Music: MusicTrack.Championship));
        // Runs after the shell is built, because it changes the shell's own sun and camera.
        ApplyLook(theme, shell);
        Ground(theme, shell.Environment);
        theme.Dress(shell.Environment, theme);

        var horse = shell.Horse.Root;
        var ride = horse.AddComponent<RideController>();
        ride.animator = shell.Horse.Animator;
        // The pose animator sits on the model under the horse's root.
        ride.pose = horse.GetComponentInChildren<HorsePoseAnimator>();
        // A missing pose animator is only logged, and the scene build carries on without it.
        if (ride.pose == null) Log.Error("Championship: the horse model has no pose animator; it will not leap the jumps.");
        // Despite the variable's name, this source carries the whoosh that the ride gets as its
        // jump sound.
        var hoof = horse.AddComponent<AudioSource>();
        hoof.Clip = GameSounds.Whoosh;
        ride.jumpSound = hoof;
        shell.Camera.SceneObject.AddComponent<FollowCamera>().target = horse.Transform;

        var canvas = shell.Canvas.SceneObject;
        // Made before the panels, since their builders take it as an argument.
        var screens = canvas.AddComponent<StageScreens>();
        screens.loader = shell.Loader;
        screens.timeScale = canvas.AddComponent<VOVIZUZ.Utils.MiniComponents.Misc.TimeScaleChanger>();
        GameplayScreen.Build(canvas, screens);
        Guide.JumpTour.Build(canvas);
        var startUi = StagePanels.Start(canvas, screens);
        StagePanels.Pause(canvas, screens);
        SettingsButton.OnPausePanel(canvas, screens, shell.Settings.Settings);
        StagePanels.Results(canvas, screens, won: true);
        Photos.ResultsPhotoButton.Build(screens, shell.Camera, horse.Transform);
        StagePanels.Results(canvas, screens, won: false);
        screens.requirementsPopUp = StagePanels.NotFit(canvas, screens.CloseRequirements, screens.MainMenu, "Requirements Not Met");

        // Last, so everything it fills and starts is already there when it comes to life.
        var stages = new SceneObject("Stage Manager").AddComponent<PrisonLevelManager>();
        // Levels logs an error and returns null if the catalog was not installed, so that has to
        // happen before this scene is built.
        stages.levelsData = ChampionshipCatalog.Levels(theme);
        stages.triggerStartOnAwake = true;
        stages.levelStartUI = startUi;
        // The manager and StageScreens share this one pop-up: the manager holds its scene object,
        // StageScreens the pop-up itself.
        stages.requirementsNotMet = screens.requirementsPopUp.SceneObject;
        stages.championshipGems = StageTuning.ChampionshipGems;
        stages.onLevelStart.AddListener(screens.ShowStart);
        screens.stages = stages;
        Guide.StageGoalReporter.Attach(screens.resultsPanel, stages);
    }

    private static void ApplyLook(ChampionshipTheme theme, SceneShellResult shell)
    {
        theme.Look.ApplyTo(World.Current.Module<RenderSettings>());
        theme.Look.ApplyTo(shell.Sun);
        shell.Camera.ClearColor = theme.Look.Horizon;
    }

    private static void Ground(ChampionshipTheme theme, SceneObject env)
    {
        // The course runs towards negative z, so CourseFrom is the larger end. Ends of 20 and
        // -180, say, would give a length of 200 and a middle of -80.
        const float length = SceneryParts.CourseFrom - SceneryParts.CourseTo;
        var middle = new Vector3(0f, 0f, (SceneryParts.CourseFrom + SceneryParts.CourseTo) * 0.5f);
        // Shell.Ground is qualified because plain Ground means this method here. The extra 160
        // carries the grass 80 past each end of the track.
        Shell.Ground.Plane(env, middle, new Vector2(260f, length + 160f), MaterialLibrary.Paint(theme.Grass));
        Shell.Ground.Strip(env, middle, new Vector2(CourseBuilder.TrackWidth, length), 0f, MaterialLibrary.Paint(theme.Track), "Track");
    }
}
