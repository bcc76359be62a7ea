/*
 * Builds a small settings scene in its own test world and hands the parts to tests through
 * properties. The constructor does the work: it runs an optional callback on the fresh world,
 * loads a scene whose builder creates and wires the objects, then advances one frame. Shown
 * reduces the active flags of a parent's children to an index, so a test can ask which option a
 * selection display presents. Disposing the fixture disposes the world it made.
 */
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.settings;

/// <summary>A settings screen as a designer wires it: three toggles, two selection displays of three children, and a music player.</summary>
internal sealed class SettingsFixture : IDisposable
{
    public SettingsFixture(Action? beforeLoad = null, bool withToggles = true, bool playOnAwake = false)
    {
        T = new TestWorld();
        // The world exists by now but the scene does not, so the callback can put state in place
        // before the components below are created.
        beforeLoad?.Invoke();
        T.LoadScene("Settings", _ =>
        {
            var music = new SceneObject("Music");
            Source = music.AddComponent<AudioSource>();
            Player = music.AddComponent<GMMusicPlayer>();
            Player.musicAudioSource = Source;
            Player.musicClip = ClipSynth.Tone("Track", 440f, 2f);
            Player.playOnAwake = playOnAwake;

            var canvas = UiFactory.Canvas();
            Graphics = UiFactory.Group(canvas.SceneObject, "Graphics", default, default);
            Controls = UiFactory.Group(canvas.SceneObject, "Controls", default, default);
            for (var i = 0; i < 3; i++)
            {
                UiFactory.Group(Graphics.SceneObject, "Level " + i, default, default);
                UiFactory.Group(Controls.SceneObject, "Type " + i, default, default);
            }
            var o = new SceneObject("Settings");
            Settings = o.AddComponent<GMSettings>();
            if (withToggles)
            {
                // Without toggles, Sound and MusicToggle stay null and so go unassigned on
                // Settings; the shadow toggle is wired in both cases.
                Sound = UiFactory.Toggle(canvas.SceneObject, "Sound", default, new(300, 60));
                MusicToggle = UiFactory.Toggle(canvas.SceneObject, "Music", default, new(300, 60));
                Settings.soundToggle = Sound;
                Settings.musicToggle = MusicToggle;
            }
            Shadow = UiFactory.Toggle(canvas.SceneObject, "Shadows", default, new(300, 60));
            Settings.shadowToggle = Shadow;
            Settings.graphicsSettings = Graphics;
            Settings.controlSettings = Controls;
        });
        T.Frame();
    }

    public TestWorld T { get; }
    public GMSettings Settings { get; private set; } = null!;
    public GMMusicPlayer Player { get; private set; } = null!;
    public AudioSource Source { get; private set; } = null!;
    public Toggle? Sound { get; private set; }
    public Toggle? MusicToggle { get; private set; }
    public Toggle Shadow { get; private set; } = null!;
    public RectTransform Graphics { get; private set; } = null!;
    public RectTransform Controls { get; private set; } = null!;

    /// <summary>Index of the one active child, or −1 when not exactly one is active.</summary>
    public static int Shown(Transform parent)
    {
        // With only the second of three children active the array is [1] and the result 1; with
        // none or two active its length is 0 or 2 and the result −1.
        var active = Enumerable.Range(0, parent.ChildCount).Where(i => parent.GetChild(i).SceneObject.ActiveSelf).ToArray();
        return active.Length == 1 ? active[0] : -1;
    }

    public void Dispose() => T.Dispose();
}
