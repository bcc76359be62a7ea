using System.Numerics;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>
/// A built stage: the straight track, its jumps and their zones, the finish. When the stage
/// comes to life it hands its zones and windows to the round, the track to the horse's ride and
/// its end events to the scene's result screens.
/// </summary>
public sealed class StageCourse : Component
{
    public StageTuning tuning = StageTuning.Stages[0];

    /// <summary>Cantering speed of this stage in metres per second.</summary>
    public float speed = 6f;

    /// <summary>Where the horse stands ready, and the direction it rides (−Z).</summary>
    public Vector3 start;
    public Vector3 forward = -Vector3.UnitZ;

    public Transform[] zones = Array.Empty<Transform>();
    public JumpObstacle[] obstacles = Array.Empty<JumpObstacle>();

    /// <summary>Metres along the track from the start to each jump's poles.</summary>
    public float[] obstacleDistances = Array.Empty<float>();

    public float finishDistance;

    public Level? level;

    public Vector3 PointAt(float distance) => start + forward * distance;

    protected override void OnCreated()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.jumps = zones;
            manager.goodValue = tuning.Good;
            manager.PerfectValue = tuning.Perfect;
            // Harder stages pay more a star.
            manager.coinsRewardPerStar = tuning.CoinsPerStar;
        }
        else Log.Error($"Stage course '{Name}': no game manager in the scene; the round cannot use this course.");

        var ride = World.FindFirstActive<RideController>();
        if (ride != null) ride.Ride(this);
        else Log.Error($"Stage course '{Name}': no RideController on the horse; the horse will not run the course.");

        var screens = World.FindFirstActive<StageScreens>();
        if (screens != null && level != null)
        {
            level.onLevelFinished.AddListener(screens.ShowResults);
            level.onLevelFailed.AddListener(screens.ShowFailed);
        }
        else Log.Error($"Stage course '{Name}': no result screens to show at the end of the stage.");
    }
}
