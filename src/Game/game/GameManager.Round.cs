using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Game;

/// <summary>
/// The jump round: the slider follows the distance to the armed zone, a tap (or lateness) judges
/// the jump, and passing the last zone turns the score into 0 to 3 stars and ends the level.
/// Passing a zone and tapping reach the round through designer wiring only. Its designer fields
/// are declared with the wallet's, so that designers see them in one order.
/// </summary>
public partial class GameManager
{
    /// <summary>Zones count as reached this many units before their centre.</summary>
    private const float ZoneReach = 2f;

    /// <summary>The slider runs from 1 to 0 over this many units of approach.</summary>
    public const float ApproachLength = 10f;

    private const int PerfectPoints = 2;
    private const int GoodPoints = 1;
    private const float ThreeStarRatio = 0.8f;
    private const float TwoStarRatio = 0.4f;
    private const float OneStarRatio = 0.2f;

    /// <summary>
    /// How many rounds this manager has finished. The results panel pays once per value, so
    /// showing it again after the same round pays nothing more.
    /// </summary>
    public int roundsFinished { get; private set; }

    // A finish counts as a new round only after a zone has been armed again; resuming a finished
    // round and passing the last zone once more must not earn a second reward.
    private bool _finishedSinceArmed;
    private int _paidRound = -1;

    // Bad wiring is reported once, not every frame.
    private bool _zoneProblemReported;
    private bool _sliderProblemReported;
    private GameplayCore? _core;

    // Every judged jump of the round, in riding order; sized for the longest courses so a ride adds none.
    private readonly List<JumpRecord> _jumpRecords = new(16);

    /// <summary>The judged jumps of this round, in riding order.</summary>
    public IReadOnlyList<JumpRecord> jumpRecords => _jumpRecords;

    /// <summary>The last judged jump, if any.</summary>
    public JumpRecord? lastJump => _jumpRecords.Count > 0 ? _jumpRecords[^1] : null;

    public Transform currentJumpZone => jumps[currentJumpZoneIndex];

    public int Reward => stars * coinsRewardPerStar;

    public int NetReward => stars * coinsRewardPerStar;

    protected override void OnEnabled() => SetZoneIndex(0);

    protected override void OnFrame()
    {
        if (!isPlaying) return;
        timeSpentPlaying += GameTime.DeltaTime;

        var zone = ZoneOrNull(currentJumpZoneIndex);
        var rider = Rider;
        if (zone == null || rider == null)
        {
            ReportZoneProblem(zone == null);
            return;
        }
        distanceToNextJumpZone = Vector3.Distance(rider.Transform.Position, zone.Position) - ZoneReach;

        if (!canJump) return;
        var slider = JumpSliderOrNull();
        if (slider == null) return;
        slider.Value = MathX.Clamp01(distanceToNextJumpZone / ApproachLength);
        // Read back as the slider keeps it, so its own range decides.
        if (slider.Value < goodValue.X) Jump();
    }

    /// <summary>Arms zone <paramref name="index"/>; only while playing, and only a zone that exists.</summary>
    public void SetZoneIndex(int index)
    {
        if (!isPlaying) return;
        if (ZoneOrNull(index) == null)
        {
            Log.Error($"GameManager: there is no jump zone {index} (the course has {jumps?.Length ?? 0}); zone {currentJumpZoneIndex} stays current.");
            return;
        }
        currentJumpZoneIndex = index;
        var slider = JumpSliderOrNull();
        if (slider != null) slider.Value = 1f;
        canJump = true;
        _finishedSinceArmed = false;
        _zoneProblemReported = false;
    }

    /// <summary>Arms the next zone, or finishes the round after the last; wired to passing a zone.</summary>
    public void IncrementZone()
    {
        if (!isPlaying) return;
        if (currentJumpZoneIndex + 1 < (jumps?.Length ?? 0)) SetZoneIndex(currentJumpZoneIndex + 1);
        else FinishLevel();
    }

    /// <summary>Judges the jump at the armed zone by the slider's value; a second tap on the same zone is ignored.</summary>
    public void Jump()
    {
        if (!canJump) return;
        canJump = false;
        var core = CoreOrNull();
        var slider = core?.jumpSlider;
        if (slider == null) Log.Warning("GameManager: the jump cannot be timed without a jump slider; it counts as bad.");
        var v = slider?.Value ?? float.NaN;
        // Recorded before the pop-up shows, so the pop-up can tell the rider how the jump was timed.
        var points = IsInRange(PerfectValue, v) ? PerfectPoints : IsInRange(goodValue, v) ? GoodPoints : 0;
        _jumpRecords.Add(JumpRecord.Judge(currentJumpZoneIndex, v, points, PerfectValue));

        if (points == PerfectPoints)
        {
            core?.perfectScore?.SetActive(true);
            currentScore += PerfectPoints;
            onPerfectJump.Invoke();
        }
        else if (points == GoodPoints)
        {
            core?.goodScore?.SetActive(true);
            currentScore += GoodPoints;
        }
        else
        {
            core?.badScore?.SetActive(true);
        }
    }

    protected bool IsInRange(Vector2 range, float value) => range.X <= value && value <= range.Y;

    /// <summary>Turns the score into stars and records them for the current stage.</summary>
    [DesignerCommand("Calculate Store")]
    public void CalculateStars()
    {
        var count = jumps?.Length ?? 0;
        if (count == 0)
        {
            Log.Error("GameManager: the course has no jump zones; the round earns 0 stars.");
            stars = 0;
        }
        else
        {
            var ratio = currentScore / (2f * count);
            stars = ratio >= ThreeStarRatio ? 3 : ratio >= TwoStarRatio ? 2 : ratio >= OneStarRatio ? 1 : 0;
        }

        var stages = World.FindFirstActive<PrisonLevelManager>();
        if (stages == null) Log.Error($"GameManager: no PrisonLevelManager is loaded to record {stars} stars.");
        else stages.SetStar(stars);
    }

    /// <summary>Ends the round: stars, then the level's win (one star or more) or fail sequence.</summary>
    public void FinishLevel()
    {
        isPlaying = false;
        if (!_finishedSinceArmed)
        {
            roundsFinished++;
            _finishedSinceArmed = true;
        }
        CalculateStars();

        var level = World.FindFirstActive<Level>();
        if (level == null)
        {
            Log.Error("GameManager: no Level is loaded to end the round.");
            return;
        }
        if (stars >= 1) level.FinishLevel();
        else level.LevelFailed();
    }

    /// <summary>True once per finished round (and once before the first): the round's reward is to be paid now.</summary>
    internal bool TryClaimRoundReward()
    {
        if (_paidRound == roundsFinished) return false;
        _paidRound = roundsFinished;
        return true;
    }

    private Horse? Rider
    {
        get
        {
            var h = (Instance ?? this).horse;
            return IsAlive(h) ? h : null;
        }
    }

    private Transform? ZoneOrNull(int index)
    {
        if (jumps == null || index < 0 || index >= jumps.Length) return null;
        var zone = jumps[index];
        return zone != null && SceneObject.IsAlive(zone.SceneObject) ? zone : null;
    }

    private GameplayCore? CoreOrNull()
    {
        // The singleton's cached instance, reachable while its screen is hidden; looked up without
        // its error line, which would repeat every frame while no screen is loaded.
        if (!IsAlive(_core)) _core = GameplayCore.InstanceWithoutComplaint;
        return _core;
    }

    private Slider? JumpSliderOrNull()
    {
        var slider = CoreOrNull()?.jumpSlider;
        if (IsAlive(slider)) return slider;
        if (!_sliderProblemReported)
        {
            _sliderProblemReported = true;
            Log.Error("GameManager: no GameplayCore with a jump slider is loaded; the round cannot show its timing.");
        }
        return null;
    }

    private void ReportZoneProblem(bool zoneMissing)
    {
        if (_zoneProblemReported) return;
        _zoneProblemReported = true;
        Log.Error(zoneMissing
            ? $"GameManager: jump zone {currentJumpZoneIndex} of {jumps?.Length ?? 0} is missing; the round waits."
            : "GameManager: no horse is set to ride the round; the round waits.");
    }
}
