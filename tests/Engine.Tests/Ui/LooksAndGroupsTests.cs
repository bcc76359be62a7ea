/*
 * Checks how a button's state colours its graphic, how canvas groups act on everything below them,
 * and how an image's fill is clamped and cut out. Group effects are asked for in two ways: through
 * the static Effective methods for one object, and through CollectDrawList for what would be
 * drawn.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class LooksAndGroupsTests
{
    [Fact]
    public void A_button_tints_its_graphic_for_hover_press_and_disabled()
    {
        using var ui = new UiRig();
        var b = UiFactory.Button(ui.Root, "Play", Vector2.Zero, new Vector2(200, 80));
        // Hovered and Pressed get colours of their own so that the states can be told apart; the
        // rest, Disabled among them, stays as the factory set it.
        var looks = b.Looks with { Hovered = new Color(1, 1, 0), Pressed = new Color(1, 0, 0) };
        b.Looks = looks;
        var bg = (Image)b.TargetGraphic!;

        ui.Input.MovePointer(UiRig.CentreOf(b));
        ui.T.Frame();
        Assert.Equal(looks.Hovered, bg.Tint);
        ui.Input.PressPointer();
        ui.T.Frame();
        Assert.Equal(looks.Pressed, bg.Tint);
        ui.Input.ReleasePointer();
        // The pointer has not moved off the button, so this also shows that disabled wins over
        // hover.
        b.Interactable = false;
        ui.T.Frame();
        Assert.Equal(looks.Disabled, bg.Tint);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_and_a_faded_out_subtree_is_not_drawn()
    {
        using var ui = new UiRig();
        var outer = UiFactory.Group(ui.Root, "outer", Vector2.Zero, new Vector2(500, 500));
        var outerGroup = outer.SceneObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = UiFactory.Panel(outer.SceneObject, Vector2.Zero, new Vector2(100, 100), new Color(1, 1, 1, 0.8f));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // Only the groups count here: 0.5 x 0.5 = 0.25. The panel's own alpha of 0.8 comes in when
        // it is drawn, giving 0.2.
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(inner.SceneObject));
        var items = new List<UiDrawItem>();
        ui.Events.CollectDrawList(items);
        Assert.Equal(0.2f, Assert.Single(items).Color.A, 4);

        outerGroup.Alpha = 0f;
        // Emptied first, so that anything found below comes from the second call.
        items.Clear();
        ui.Events.CollectDrawList(items);
        Assert.Empty(items);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float input, float expected)
    {
        using var ui = new UiRig();
        var img = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(200, 100));
        img.FillAmount = input;
        Assert.Equal(expected, img.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 540f, 310f, 50f, 100f)]  // from the left
    [InlineData(FillMethod.Horizontal, 1, 690f, 310f, 50f, 100f)]  // from the right
    [InlineData(FillMethod.Vertical, 1, 540f, 385f, 200f, 25f)]    // from the top
    [InlineData(FillMethod.None, 0, 540f, 310f, 200f, 100f)]
    public void The_filled_part_of_a_bar_grows_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        using var ui = new UiRig();
        var img = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(200, 100));
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = 0.25f;
        // The bar covers x 540 to 740 and y 310 to 410. A quarter is 50 px across, starting at 690
        // when filled from the right, or 25 px down from the top, starting at 385. With no fill
        // method the amount is ignored.
        Assert.Equal(new Rect(x, y, w, h), img.FilledRect);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]   // a group that lets clicks through does so for its whole subtree
    [InlineData(false, false, true)]   // unless it is disabled
    public void A_group_that_lets_clicks_through_does_so_for_everything_below_it(bool outerBlocks, bool outerEnabled, bool innerBlocks)
    {
        using var ui = new UiRig();
        var outer = UiFactory.Group(ui.Root, "outer", Vector2.Zero, new Vector2(500, 500));
        var group = outer.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = outerBlocks;
        group.Enabled = outerEnabled;
        var inner = UiFactory.Panel(outer.SceneObject, Vector2.Zero, new Vector2(100, 100), Color.White);
        // The inner panel has no group of its own, so the answer comes from the outer one, and
        // only while that is enabled.
        Assert.Equal(innerBlocks, CanvasGroup.EffectiveBlocksRaycasts(inner.SceneObject));
    }
}
