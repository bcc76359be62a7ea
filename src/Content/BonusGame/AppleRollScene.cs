using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Content.BonusGame;

/// <summary>
/// "Apple roll", a bonus game beside the care and the riding: roll a big ball round a small
/// paddock, gather apples for coins and keep clear of the nettles. Registered after the game's
/// ten scenes, like the tool scenes, and reached from its own button on the yard.
/// </summary>
public static class AppleRollScene
{
    public const string Name = "AppleRoll";
    public const int BuildIndex = GameContent.FirstToolSceneIndex + 1;

    public static void Install(World world) => world.Scenes.Register(new SceneDefinition(BuildIndex, Name, Build, 0.4f));

    public static void Build(Scene scene)
    {
        // The camera looks along +x, so the right arrow rolls the ball to the right of the screen.
        // The ball's roll axes mirror the up arrow for any camera above the ground, so this
        // scene mirrors the vertical axis and up rolls the ball away from the camera.
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Meadow,
            CameraPosition: new Vector3(-15.5f, 12.5f, 0f),
            CameraTarget: new Vector3(0.8f, 0f, 0f),
            HorsePosition: new Vector3(AppleRollField.HalfSize + 4f, 0f, 3.8f),
            HorseYaw: -110f,
            FieldOfView: 46f));
        var env = shell.Environment;
        Ground.Plane(env, Vector3.Zero, new Vector2(90f, 90f));
        AppleRollField.BuildPaddock(env);
        env.AddComponent<VerticalAxisMirror>();

        var ball = AppleRollField.Ball(env, new Vector3(-AppleRollField.HalfSize + 1.5f, AppleRollField.BallRadius, 0f));

        // The area stands apart from what is spawned, so moving it moves nothing that was spawned.
        var area = env.CreateChild("Free Spots", Vector3.Zero).AddComponent<RandomPositionmatcher>();
        area.areaSize = new Vector2(2f * AppleRollField.HalfSize - 1.6f, 2f * AppleRollField.HalfSize - 1.6f);
        area.clearance = 0.9f;
        var nettles = env.CreateChild("Nettle Patches").AddComponent<Spawner>();
        nettles.template = AppleRollField.Nettles();
        nettles.count = 5;
        nettles.area = area;
        var apples = env.CreateChild("Apples").AddComponent<Spawner>();
        apples.template = AppleRollField.Apple();
        apples.area = area;

        var round = env.AddComponent<AppleRollRound>();
        round.health = ball.GetComponent<Health>()!;
        round.controller = ball.GetComponent<PlayerController>()!;
        round.apples = apples;
        round.nettles = nettles;
        round.utils = shell.Stats.Utils;
        round.hud = AppleRollHud.Build(shell, AppleRollField.MaxHealth, round.StartRound);
        round.sounds = shell.Canvas.SceneObject.AddComponent<AudioSource>();
        round.pickClip = ClipSynth.Chirp("Apple", 520f, 1040f, 0.14f, 0.35f, Waveform.Triangle);
        round.stingClip = ClipSynth.NoiseBurst("Sting", 0.12f, 0.3f, 5, 30f);
        round.endClip = ClipSynth.Coin("Round Over");
        ball.AddComponent<AppleCollector>().round = round;
    }
}
