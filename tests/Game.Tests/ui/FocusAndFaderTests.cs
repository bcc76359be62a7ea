/*
 * Covers two UI helpers: one that lifts an element into a focus layer and puts it back, and a
 * fader that animates a CanvasGroup and blocks input meanwhile. The focus tests build a small menu
 * beside a layer, then compare parent, sibling index and world position around Focus and Unfocus
 * calls, without running frames. The fader tests start from a clear, non-blocking group and sample
 * alpha and blocking at chosen moments of a fade.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.ui;

public sealed class FocusAndFaderTests
{
    private sealed class Screen
    {
        public SceneObject Menu = null!;
        public SceneObject Button = null!;
        public SceneObject Layer = null!;
        public FocusUIElement Focus = null!;
    }

    private static Screen Build(TestWorld t, bool buttonInLayer = false)
    {
        var s = new Screen();
        t.LoadScene("Menu", _ =>
        {
            var canvas = new SceneObject("Canvas", ui: true);
            s.Menu = canvas.CreateChild("Menu");
            // Neighbours on both sides give the button sibling index 1, so returning it as first
            // or last child would be noticed.
            s.Menu.CreateChild("First");
            s.Button = s.Menu.CreateChild("Feed Button");
            s.Menu.CreateChild("Last");
            s.Button.RectTransform!.AnchoredPosition = new Vector2(120, -40);
            s.Layer = canvas.CreateChild("Focus Layer");
            s.Layer.CreateChild("Overlay");
            // The layer sits away from the menu, so moving the button across with its local
            // position unchanged would shift it on screen and break the world position checks.
            s.Layer.RectTransform!.AnchoredPosition = new Vector2(300, 300);
            if (buttonInLayer) s.Button.Transform.SetParent(s.Layer.Transform, false);
            s.Focus = s.Layer.AddComponent<FocusUIElement>();
            s.Focus._target = s.Button.RectTransform;
            // Keeps the component from focusing by itself on enable, so each test starts unfocused
            // and chooses when to call Focus.
            s.Focus._focusOnEnable = false;
        });
        return s;
    }

    [Fact]
    public void Focus_lifts_the_element_above_the_layer_where_it_shows_and_unfocus_puts_it_back_in_its_old_place()
    {
        using var t = new TestWorld();
        var s = Build(t);
        var seen = s.Button.RectTransform!.WorldPivot;

        s.Focus.Focus();
        // The repeated call must not record the layer as the button's old parent, or Unfocus would
        // leave it there.
        s.Focus.Focus();
        Assert.Same(s.Layer.Transform, s.Button.Transform.Parent);
        Assert.Equal(s.Layer.Transform.ChildCount - 1, s.Button.Transform.GetSiblingIndex());
        Assert.Equal(seen, s.Button.RectTransform!.WorldPivot);

        s.Focus.Unfocus();
        Assert.Same(s.Menu.Transform, s.Button.Transform.Parent);
        Assert.Equal(1, s.Button.Transform.GetSiblingIndex());
        Assert.Equal(seen, s.Button.RectTransform!.WorldPivot);
        Assert.False(s.Focus.IsFocusing);
    }

    [Fact]
    public void An_element_already_in_the_layer_is_not_moved_by_focus_and_disabling_restores_a_focused_one()
    {
        using var t = new TestWorld();
        var s = Build(t, buttonInLayer: true);
        // Placed below the overlay on purpose: if Focus raised it to the top, its index would
        // become 1 and the next check would fail.
        s.Button.Transform.SetSiblingIndex(0);

        s.Focus.Focus();
        Assert.Equal(0, s.Button.Transform.GetSiblingIndex());
        s.Focus.Unfocus();
        Assert.Same(s.Layer.Transform, s.Button.Transform.Parent);

        // Back under the menu, the button really is lifted by the next Focus, so its return on
        // disable comes from the component and not from it having stayed put.
        s.Button.Transform.SetParent(s.Menu.Transform, false);
        s.Focus.Focus();
        s.Focus.Enabled = false;
        Assert.Same(s.Menu.Transform, s.Button.Transform.Parent);
    }

    private static (Fader Fader, CanvasGroup Group) BuildFader(TestWorld t, float fadeSpeed)
    {
        Fader fader = null!;
        t.LoadScene("Fade", _ =>
        {
            var o = new SceneObject("Fader", ui: true);
            var g = o.AddComponent<CanvasGroup>();
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
            fader = o.AddComponent<Fader>();
            fader.fadeSpeed = fadeSpeed;
        });
        return (fader, fader.GetComponent<CanvasGroup>()!);
    }

    [Fact]
    public void The_fader_blocks_input_only_while_it_fades_and_runs_while_the_game_is_paused()
    {
        using var t = new TestWorld();
        t.World.Clock.TimeScale = 0f;
        var (fader, group) = BuildFader(t, fadeSpeed: 4f);
        Assert.False(group.BlocksRaycasts);

        fader.FadeOut();
        // The two waits bracket the fade: partly covered after 0.1 seconds, fully covered and no
        // longer blocking by 0.3.
        t.Seconds(0.1);
        Assert.True(group.BlocksRaycasts);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        t.Seconds(0.2);
        Assert.Equal(1f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.False(fader.IsFading);
    }

    [Fact]
    public void Fading_in_during_a_fade_out_turns_it_round_from_covered_and_keeps_blocking_until_clear()
    {
        using var t = new TestWorld();
        var (fader, group) = BuildFader(t, fadeSpeed: 4f);
        fader.FadeOut();
        t.Seconds(0.1);

        fader.FadeIn();
        // FadeIn sets full cover at once, with no frame run, and clears from there instead of
        // continuing from the partial alpha.
        Assert.Equal(1f, group.Alpha);
        t.Seconds(0.15);
        // 0.25 seconds after the abandoned fade-out began, blocking must still be on; an ending of
        // that first fade must not release it.
        Assert.True(group.BlocksRaycasts);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        t.Seconds(0.15);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void Fade_in_and_out_waits_its_seconds_between_the_two_fades()
    {
        using var t = new TestWorld();
        var (fader, group) = BuildFader(t, fadeSpeed: 5f);
        fader.FadeInOut(0.5f);
        t.Seconds(0.4);
        // After 0.4 seconds the screen is clear and the pause is still running; by 0.9 the second
        // fade has covered it.
        Assert.Equal(0f, group.Alpha);
        t.Seconds(0.5);
        Assert.Equal(1f, group.Alpha);
    }
}
