using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The level-up moment under the stats bar: when the current horse's level rises, a gold ribbon
/// with the new level and its gem prize pops in with a fanfare, stays a moment and fades. A change
/// of horse is not a level-up; the first level seen in a scene is only taken note of.
/// </summary>
public sealed class LevelUpBanner : Component
{
    public const float ShowSeconds = 2.8f;

    public SceneObject ribbon = null!;
    public CanvasGroup fade = null!;
    public Label title = null!;
    public Label prize = null!;
    public AudioSource? fanfare;

    private HorseDataSO? _horse;
    private int _level;
    private float _age = -1f;

    public bool IsShowing => _age >= 0f;

    protected override void OnEnabled()
    {
        _horse = null;
        _age = -1f;
        ribbon.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        var horse = GameManager.Instance?.horse?.horseData;
        if (horse != null)
        {
            if (ReferenceEquals(horse, _horse) && horse.level > _level) Show(horse, _level);
            _horse = horse;
            _level = horse.level;
        }
        if (_age < 0f) return;
        // Real time: the moment also plays on a paused results screen.
        _age += GameTime.UnscaledDeltaTime;
        var appear = MathX.Clamp01(_age / 0.25f);
        var leave = MathX.Clamp01((ShowSeconds - _age) / 0.4f);
        fade.Alpha = MathX.Min(appear, leave);
        var s = 0.8f + 0.2f * appear + 0.06f * MathX.Sin(MathX.Clamp01(_age / 0.5f) * MathX.PI);
        ribbon.Transform.LocalScale = new Vector3(s, s, 1f);
        if (_age >= ShowSeconds)
        {
            _age = -1f;
            ribbon.SetActive(false);
        }
    }

    private void Show(HorseDataSO horse, int from)
    {
        var gems = 0;
        for (var level = from + 1; level <= horse.level; level++) gems += ExperienceLevels.GemsForLevel(level);
        title.Text = string.Format(CultureInfo.InvariantCulture, "{0} reached level {1}!", horse.horseName, horse.level);
        prize.Text = string.Format(CultureInfo.InvariantCulture, "+{0} gems", gems);
        _age = 0f;
        fade.Alpha = 0f;
        ribbon.SetActive(true);
        fanfare?.Play();
    }

    /// <summary>Builds the hidden ribbon on the stats bar's canvas.</summary>
    public static LevelUpBanner Build(SceneObject hudRoot)
    {
        var host = UiFactory.Group(hudRoot, "Level Up", Vector2.Zero, Vector2.Zero);
        host.Stretch();
        var banner = host.SceneObject.AddComponent<LevelUpBanner>();
        // Just under the bar, by the level star it is about, clear of the panels' lists and buttons.
        var ribbon = UiFactory.Panel(host.SceneObject, new Vector2(0, 352), new Vector2(860, 128), Palette.Gold, Icons.Panel, "Level Up Ribbon");
        ribbon.RaycastTarget = false;
        var o = ribbon.SceneObject;
        banner.ribbon = o;
        banner.fade = o.AddComponent<CanvasGroup>();
        banner.fade.BlocksRaycasts = false;
        banner.fade.Interactable = false;
        UiFactory.Image(o, Icons.Star, new Vector2(-360, 0), new Vector2(100, 100), name: "Star").RaycastTarget = false;
        banner.title = Ui.Text(o, "", new Vector2(50, 24), new Vector2(700, 64), 46f, Ui.Ink, TextAlign.Center, true, "Level Up Title");
        banner.title.RaycastTarget = false;
        banner.prize = Ui.IconValue(o, Icons.Gem, "", new Vector2(50, -32), 48f, Ui.Ink, 220f);
        var fanfare = host.SceneObject.AddComponent<AudioSource>();
        fanfare.Clip = ClipSynth.Chord("Level Up", new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.9f, 0.45f, Waveform.Triangle);
        fanfare.IgnoreListenerPause = true;
        banner.fanfare = fanfare;
        o.SetActive(false);
        return banner;
    }
}
