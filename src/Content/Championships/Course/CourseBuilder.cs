using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>
/// Lays out one stage along the straight track: the horse's start, a start gate, the jumps with
/// a trigger zone just past each, and the finish arch.
/// </summary>
public static class CourseBuilder
{
    /// <summary>Metres from the horse's start to the start gate, and from the gate to the first jump.</summary>
    public const float StartToGate = 6f;
    public const float GateToFirstJump = 16f;

    /// <summary>How far past a jump's poles its zone sits: the horse has landed by then.</summary>
    public const float ZoneOffset = 1.5f;

    /// <summary>Metres from the last jump to the finish arch.</summary>
    public const float LastJumpToFinish = 12f;

    public const float TrackWidth = 7f;

    /// <summary>
    /// Half the span of the start gate and finish arch. The follow camera rides 5.6 m beside the
    /// horse, so the posts stand well outside its line and never sweep across the view.
    /// </summary>
    public const float GateHalfSpan = 8.2f;

    public static StageCourse Build(SceneObject root, ChampionshipTheme theme, int stageIndex)
    {
        var tuning = StageTuning.Stages[Math.Clamp(stageIndex, 0, StageTuning.Stages.Length - 1)];
        var level = root.AddComponent<Level>();
        var course = root.AddComponent<StageCourse>();
        course.level = level;
        course.tuning = tuning;
        course.speed = tuning.Speed + theme.SpeedBonus;
        if (Comfort.ComfortSettings.Current.RelaxedRiding)
        {
            course.tuning = Comfort.RelaxedRiding.Apply(tuning);
            course.speed = Comfort.RelaxedRiding.Speed(tuning.Speed + theme.SpeedBonus);
        }
        course.start = new Vector3(0f, 0f, StartToGate);
        course.forward = -Vector3.UnitZ;

        Gate(root, new Vector3(0f, 0f, 0f), "Start Gate", theme.Accent, Palette.ShowWhite);

        var zones = new Transform[tuning.Jumps];
        var obstacles = new JumpObstacle[tuning.Jumps];
        var distances = new float[tuning.Jumps];
        var knock = Audio.GameSounds.Knock;
        for (var i = 0; i < tuning.Jumps; i++)
        {
            var along = StartToGate + GateToFirstJump + i * tuning.Spacing;
            distances[i] = along;
            var at = course.PointAt(along);
            var jump = Props.Jump(root, at, 0f, 3.4f, tuning.PoleHeight, tuning.Poles, theme.StripeOf(i), theme.Wing);
            jump.Name = $"Jump {i + 1}";
            var obstacle = jump.AddComponent<JumpObstacle>();
            obstacle.topPole = JumpObstacle.FindTopPole(jump);
            var sound = jump.AddComponent<AudioSource>();
            sound.Clip = knock;
            obstacle.knockSound = sound;
            obstacles[i] = obstacle;
            Number(root, at + new Vector3(-2.9f, 0f, 0.6f), i, theme);

            var zone = root.CreateChild($"Jump Zone {i + 1}", course.PointAt(along + ZoneOffset));
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0f, 1.5f, 0f);
            box.Size = new Vector3(TrackWidth, 3f, 1f);
            zone.AddComponent<ZoneTrigger>().index = i;
            zones[i] = zone.Transform;
        }
        course.zones = zones;
        course.obstacles = obstacles;
        course.obstacleDistances = distances;
        course.finishDistance = distances[^1] + LastJumpToFinish;
        Gate(root, course.PointAt(course.finishDistance), "Finish Arch", Palette.Gold, Palette.ShowRed, checkered: true);
        return course;
    }

    /// <summary>Two posts and a banner across the track; the finish banner is chequered.</summary>
    private static void Gate(SceneObject root, Vector3 at, string name, Color post, Color banner, bool checkered = false)
    {
        var o = root.CreateChild(name, at);
        var mesh = PropParts.Cached(checkered ? "GateChequered" : "Gate", b =>
        {
            for (var x = -1; x <= 1; x += 2)
            {
                Cylinder(b, new Vector3(x * GateHalfSpan, 2.6f, 0f), new Vector3(0.3f, 5.2f, 0.3f), default, 8);
                Blob(b, new Vector3(x * GateHalfSpan, 5.3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), default, 6);
            }
            const int squares = 16;
            for (var i = 0; i < squares; i++)
            {
                b.SubMesh = checkered ? 1 + (i % 2) : 1;
                var span = GateHalfSpan * 2f;
                var w = span / squares;
                Box(b, new Vector3(-span * 0.5f + w * (i + 0.5f), 4.7f, 0f), new Vector3(w, 0.8f, 0.1f));
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(post), MaterialLibrary.Paint(banner), MaterialLibrary.Paint(Color.FromHex("#3A3436")));
    }

    /// <summary>A small numbered board beside a jump: one to seven dots, so the count reads without words.</summary>
    private static void Number(SceneObject root, Vector3 at, int index, ChampionshipTheme theme)
    {
        var o = root.CreateChild($"Jump Number {index + 1}", at);
        var dots = index + 1;
        var mesh = PropParts.Cached($"JumpBoard{dots}", b =>
        {
            Cylinder(b, new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, 1f, 0.08f), default, 5);
            Box(b, new Vector3(0f, 1.15f, 0f), new Vector3(0.9f, 0.5f, 0.06f));
            b.SubMesh = 1;
            for (var d = 0; d < dots; d++)
            {
                var x = (d - (dots - 1) * 0.5f) * 0.11f;
                Blob(b, new Vector3(x, 1.15f, 0.04f), new Vector3(0.08f, 0.08f, 0.04f), default, 5);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Palette.ShowWhite), MaterialLibrary.Paint(theme.StripeOf(index)));
    }
}
