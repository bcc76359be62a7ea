using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.BonusGame;

/// <summary>
/// One round of apple roll: the field is set with nettles and apples, the player starts the
/// clock, every apple rolled into counts (and a new one grows elsewhere), and the round ends
/// after a minute or when the nettles have stung the ball's health away. The apples are paid
/// in coins at the end; the best count is kept.
/// </summary>
public sealed class AppleRollRound : Component
{
    /// <summary>Our own key: the most apples in one round.</summary>
    public const string BestKey = "appleRollBest";
    public const int CoinsPerApple = 3;
    public const float RoundSeconds = 60f;
    public const int ApplesOnField = 8;
    private const float StingSoundGap = 0.35f;

    public enum Phase { Waiting, Playing, Over }

    public Health health = null!;
    public PlayerController controller = null!;
    public Spawner apples = null!;
    public Spawner nettles = null!;
    public Game.GameUtils utils = null!;
    public AppleRollHud hud = null!;
    public AudioSource sounds = null!;
    public AudioClip pickClip = null!;
    public AudioClip stingClip = null!;
    public AudioClip endClip = null!;

    public Phase phase { get; private set; }
    public int eaten { get; private set; }
    public float timeLeft { get; private set; } = RoundSeconds;
    public int coinsPaid { get; private set; }

    private float _lastSting = -1f;

    protected override void OnFirstFrame()
    {
        nettles.Spawn();
        apples.count = ApplesOnField;
        apples.Spawn();
        apples.count = 1;
        controller.Enabled = false;
        health.onDamage.AddListener(OnStung);
        health.onDeath.AddListener(() => End(false));
        hud.Show(this);
    }

    protected override void OnFrame()
    {
        if (phase == Phase.Waiting)
        {
            if (GameInput.KeyDown(Key.Space) || GameInput.KeyDown(Key.Enter)) StartRound();
            return;
        }
        if (phase != Phase.Playing) return;
        timeLeft = MathX.Max(0f, timeLeft - GameTime.DeltaTime);
        hud.Show(this);
        if (timeLeft <= 0f) End(true);
    }

    protected override void OnDisabled()
    {
        if (World.GetModule<UiEventSystem>() is { } events) events.ArrowsAndSpaceOwned = false;
    }

    public void StartRound()
    {
        if (phase != Phase.Waiting) return;
        phase = Phase.Playing;
        controller.Enabled = true;
        // While the ball rolls the arrows are the ball's, not the focus ring's.
        UiEventSystem.Of(World).ArrowsAndSpaceOwned = true;
        hud.Started();
    }

    /// <summary>The ball rolled into an apple at <paramref name="where"/>; a new one grows elsewhere.</summary>
    public void AppleEaten(Vector3 where)
    {
        if (phase != Phase.Playing) return;
        eaten++;
        Play(pickClip);
        apples.Spawn();
        hud.Show(this);
    }

    private void OnStung()
    {
        hud.ShowHealth(health.hp);
        var now = GameTime.UnscaledTime;
        if (phase != Phase.Playing || now - _lastSting < StingSoundGap) return;
        _lastSting = now;
        Play(stingClip);
    }

    private void End(bool timeUp)
    {
        if (phase != Phase.Playing) return;
        phase = Phase.Over;
        UiEventSystem.Of(World).ArrowsAndSpaceOwned = false;
        controller.Enabled = false;
        coinsPaid = eaten * CoinsPerApple;
        if (coinsPaid > 0) utils.AddCoins(coinsPaid);
        var prefs = World.Preferences;
        var best = prefs.GetInt(BestKey, 0);
        var newBest = eaten > best;
        if (newBest) prefs.SetInt(BestKey, eaten);
        Play(endClip);
        hud.Finished(timeUp, eaten, coinsPaid, Math.Max(best, eaten), newBest);
    }

    private void Play(AudioClip clip)
    {
        if (sounds == null || clip == null) return;
        sounds.Clip = clip;
        sounds.Play();
    }
}
