/*
 * Exercises small helper components one at a time: timed destruction, time scale, reparenting,
 * random activation, frame rate, quitting, the rating page and billboarding. Tests that need a
 * component run in their own TestWorld, build a scene through Make or an inline callback, then
 * step frames or seconds before asserting. Some results are read from statics such as GameTime,
 * AudioListener and Camera, others from the world's services, which record quit requests and
 * opened addresses.
 */
using System.Numerics;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using VOVIZUZ.Utils;
using VOVIZUZ.Utils.MiniComponents;
using VOVIZUZ.Utils.MiniComponents.Misc;

namespace Hoofbeat.Game.Tests.utils;

public sealed class UtilityComponentsTests
{
    /// <summary>
    /// Puts one component on a new object in a new scene. The random scene name lets a test call
    /// this more than once in a world without a name clash. Fields the caller sets afterwards are
    /// changed only once the scene has loaded.
    /// </summary>
    private static T Make<T>(TestWorld t, string name = "O") where T : Component, new()
    {
        T c = null!;
        t.LoadScene("S" + Guid.NewGuid().ToString("N"), _ => c = new SceneObject(name).AddComponent<T>());
        return c;
    }

    [Fact]
    public void Self_destruct_removes_its_object_after_the_delay_of_scaled_time_and_never_while_time_stands_still()
    {
        using var t = new TestWorld();
        var sd = Make<SelfDestruct>(t);
        sd._delay = 0.5f;
        t.Frame();
        // Enabled with the default one-second delay before the field changed; the next one is half a second.
        t.Seconds(0.9);
        Assert.False(sd.SceneObject.IsDestroyed);
        // Together with the 0.9 before, this makes 1.1 seconds and passes the original one-second
        // delay. Had the new half second applied to the wait under way, the object would already
        // have gone at the earlier check.
        t.Seconds(0.2);
        Assert.True(sd.SceneObject.IsDestroyed);

        var frozen = Make<SelfDestruct>(t, "Frozen");
        t.Frame();
        GameTime.TimeScale = 0f;
        // Ten seconds is far beyond the delay, yet none of it counts; once the scale is 1 again,
        // 1.1 seconds is enough.
        t.Seconds(10);
        Assert.False(frozen.SceneObject.IsDestroyed);
        GameTime.TimeScale = 1f;
        t.Seconds(1.1);
        Assert.True(frozen.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1.5f, 1f, false)]
    [InlineData(-1f, 0f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, 0f, true)]
    public void Time_scale_is_clamped_and_sound_pauses_exactly_at_zero(float asked, float scale, bool paused)
    {
        using var t = new TestWorld();
        var c = Make<TimeScaleChanger>(t);
        t.Frame();
        // The scale is held between 0 and 1, so 1.5 becomes 1 and -1 becomes 0. Sound follows the
        // clamped value, which is why -1 pauses it as well.
        c.SetTimeScale(asked);
        Assert.Equal(scale, GameTime.TimeScale);
        Assert.Equal(paused, AudioListener.Paused);
    }

    [Fact]
    public void Parent_rememberer_ignores_the_current_parent_and_swaps_between_two_parents()
    {
        using var t = new TestWorld();
        SceneObject a = null!, b = null!, item = null!;
        t.LoadScene("P", _ =>
        {
            a = new SceneObject("A");
            b = new SceneObject("B");
            a.CreateChild("First");
            item = a.CreateChild("Item");
            b.CreateChild("B0");
            b.CreateChild("B1");
            item.AddComponent<ParentRememberer>();
        });
        t.Frame();
        var r = item.GetComponent<ParentRememberer>()!;
        Assert.Same(a.Transform, r.oldParent);
        // The item was created after "First", so its place under A is 1.
        Assert.Equal(1, r.oldSiblingIndex);
        // B is moved off the origin so that a position disturbed by reparenting would show in the
        // later check against zero.
        b.Transform.Position = new Vector3(5, 0, 0);
        // A is already the parent, so the call is ignored and the requested index 0 is not applied
        // either.
        r.SetParent(a.Transform, 0);
        Assert.Equal(1, item.Transform.GetSiblingIndex());
        r.SetParent(b.Transform, 0);
        Assert.Same(b.Transform, item.Transform.Parent);
        Assert.Equal(0, item.Transform.GetSiblingIndex());
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        // Going back to A makes B, with index 0, the remembered parent, so the next call returns
        // the item there.
        r.SetParentToOldParent();
        Assert.Same(a.Transform, item.Transform.Parent);
        r.SetOldParentAndSiblingIndex();
        Assert.Same(b.Transform, item.Transform.Parent);
        Assert.Equal(0, item.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Random_panel_shows_exactly_one_after_each_enabling()
    {
        using var t = new TestWorld();
        SceneObject host = null!;
        var panels = new SceneObject[3];
        t.LoadScene("R", _ =>
        {
            for (var i = 0; i < 3; i++) panels[i] = new SceneObject("Panel " + i);
            host = new SceneObject("Host");
            host.AddComponent<RandonUIPanel>().RandomUIPanels = panels;
        });
        // The choice is random, so several rounds are run, and the checks hold for whichever panel
        // comes up. The object is switched off and on at the end of each round to trigger a new
        // choice for the next frame.
        for (var round = 0; round < 6; round++)
        {
            t.Frame();
            Assert.Single(panels, p => p.ActiveSelf);
            Assert.True(panels[host.GetComponent<RandonUIPanel>()!.randomValue].ActiveSelf);
            host.SetActive(false);
            host.SetActive(true);
        }
    }

    [Fact]
    public void Random_activator_switches_listed_objects_and_an_empty_list_is_harmless()
    {
        using var t = new TestWorld();
        var act = Make<RandomGameObjectActivator>(t);
        t.Frame();
        // No objects have been assigned yet; these three calls pass simply by not throwing.
        act.EnableRandom();
        act.DisableRandom();
        act.DisableAll();
        var birds = new[] { new SceneObject("Bird 1"), new SceneObject("Bird 2") };
        act.gameObjects = birds;
        // Starting with both birds off means the one active bird afterwards must come from
        // EnableRandom.
        act.DisableAll();
        act.EnableRandom();
        Assert.Single(birds, b => b.ActiveSelf);
    }

    [Theory]
    [InlineData(30, 60)]
    [InlineData(10, 20)]
    [InlineData(45, 90)]
    public void Frame_rate_figure_is_twice_the_frames_of_the_last_half_second(int frames, int shown)
    {
        using var t = new TestWorld();
        var fps = Make<FPSCounter>(t);
        t.Frame();
        // The first frame opens the period and counts; the frame that passes half a second closes it and counts too.
        var step = 0.5 / (frames - 1.5);
        for (var i = 0; i < frames - 1; i++) t.World.Step(step);
        Assert.Equal(shown, fps.m_CurrentFps);
        Assert.Equal(shown + " FPS", fps.Text);
        // The counter's object must be among the roots that survive scene changes, not in the
        // scene it was made in.
        Assert.Contains(fps.SceneObject, t.World.Scenes.Survivors.RootObjects);
    }

    [Fact]
    public void Back_key_quits_at_once_and_exit_quits_from_a_button()
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        Make<Quit>(t);
        t.Frame();
        Assert.False(t.World.Services.QuitRequested);
        input.PressKey(Key.Escape);
        t.Frame();
        Assert.True(t.World.Services.QuitRequested);

        // A second world is needed because the first already has its quit request set, which would
        // hide a failure of Exit.
        using var t2 = new TestWorld();
        var exit = Make<ExitGame>(t2);
        t2.Frame();
        exit.Exit();
        Assert.True(t2.World.Services.QuitRequested);
    }

    [Theory]
    [InlineData("apps.hoofbeat.example", "com.hoofbeat.game", "https://apps.hoofbeat.example/store/apps/details?id=com.hoofbeat.game")]
    [InlineData("apps.hoofbeat.example", "a b&c", "https://apps.hoofbeat.example/store/apps/details?id=a%20b%26c")]
    [InlineData("bad host/path", "com.hoofbeat.game", null)]
    [InlineData("", "com.hoofbeat.game", null)]
    public void Rate_address_is_the_secure_store_page_of_the_identifier(string host, string id, string? expected) =>
        Assert.Equal(expected, OpenURL.RateAddress(host, id));

    [Fact]
    public void Rate_us_opens_the_page_of_the_platforms_identifier()
    {
        using var t = new TestWorld();
        var open = Make<OpenURL>(t);
        t.Frame();
        open.RateUs();
        // The test world's opener records addresses; Assert.Single then requires exactly one and
        // hands it over for comparison.
        var opener = (RecordingUrlOpener)t.World.Services.UrlOpener;
        Assert.Equal("https://apps.hoofbeat.example/store/apps/details?id=" + t.World.Services.ApplicationIdentifier, Assert.Single(opener.Opened));
    }

    [Fact]
    public void Billboard_looks_the_way_the_camera_looks_not_at_it()
    {
        using var t = new TestWorld();
        BillBoard tag = null!;
        t.LoadScene("B", _ =>
        {
            var cam = new SceneObject("Cam") { Tag = Camera.MainTag };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 2, 8);
            cam.Transform.LookAt(new Vector3(0, 1, 0));
            tag = new SceneObject("Tag").AddComponent<BillBoard>();
            // The tag stands four units to the side of the camera's line of sight, so facing the
            // camera and copying its direction give different results.
            tag.Transform.Position = new Vector3(4, 1, 0);
        });
        t.Frame();
        var camForward = Camera.Main!.Transform.Forward;
        Assert.True(Vector3.Distance(camForward, tag.Transform.Forward) < 1e-4f);
    }
}
