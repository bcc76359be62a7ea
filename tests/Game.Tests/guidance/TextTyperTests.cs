/*
 * Tests how TextTyper reveals a line letter by letter in a label. The Typer helper puts a typer on
 * a label that reads "old" and returns the world with it, because each test has to dispose that
 * world itself. Tests then call Play, advance frames or seconds, and compare the label's text and
 * IsTyping on the way.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DialogueSystem;

namespace Hoofbeat.Game.Tests.guidance;

public sealed class TextTyperTests
{
    private const float Delay = 0.1f;

    private static (TestWorld World, TextTyper Typer) Typer()
    {
        var t = new TestWorld();
        TextTyper typer = null!;
        t.LoadScene("Yard", _ =>
        {
            var canvas = UiFactory.Canvas();
            var label = UiFactory.Label(canvas.SceneObject, "old", Vector2.Zero, new Vector2(400, 100));
            typer = label.SceneObject.AddComponent<TextTyper>();
            typer.text = label;
            typer.delay = Delay;
        });
        return (t, typer);
    }

    [Fact]
    public void The_first_character_shows_at_the_end_of_the_frame_and_each_further_one_after_a_delay_of_real_time()
    {
        var (t, typer) = Typer();
        using var _ = t;
        // With game time stopped, only real time can bring the later letters, so a typer waiting
        // on scaled time would stay at "H".
        t.World.Clock.TimeScale = 0f;
        typer.Play("Hay");
        Assert.Equal("", typer.text!.Text);
        t.Frame();
        Assert.Equal("H", typer.text.Text);
        // The 0.01 margin carries the clock past the first delay of 0.1 but not to the second at
        // 0.2, so just one more letter appears.
        t.Seconds(Delay + 0.01);
        Assert.Equal("Ha", typer.text.Text);
        t.Seconds(Delay);
        Assert.Equal("Hay", typer.text.Text);
        Assert.False(typer.IsTyping);
    }

    [Fact]
    public void An_empty_line_ends_at_once_with_an_empty_text()
    {
        var (t, typer) = Typer();
        using var _ = t;
        typer.Play("");
        t.Frame(3);
        Assert.Equal("", typer.text!.Text);
        Assert.False(typer.IsTyping);
    }

    [Fact]
    public void A_new_line_while_typing_clears_the_text_and_starts_from_its_first_character()
    {
        var (t, typer) = Typer();
        using var _ = t;
        typer.Play("Good morning");
        // At 0.1 seconds a letter, "Good morning" is only partly typed here. Were its typing left
        // running, its letters would spoil "Oats" during the two seconds below.
        t.Seconds(0.35);
        typer.Play("Oats");
        Assert.Equal("", typer.text!.Text);
        t.Frame();
        Assert.Equal("O", typer.text.Text);
        t.Seconds(2);
        Assert.Equal("Oats", typer.text.Text);
    }

    [Fact]
    public void Finishing_shows_the_whole_line_at_once_and_typing_does_not_carry_on_over_it()
    {
        var (t, typer) = Typer();
        using var _ = t;
        typer.Play("Apples");
        t.Frame();
        Assert.True(typer.IsTyping);
        typer.Finish();
        Assert.Equal("Apples", typer.text!.Text);
        Assert.False(typer.IsTyping);
        // One second is longer than the whole word needs, so typing that had survived Finish would
        // show as a changed text.
        t.Seconds(1);
        Assert.Equal("Apples", typer.text.Text);
    }

    [Fact]
    public void Disabling_halfway_keeps_the_partial_line_and_enabling_again_does_not_resume()
    {
        var (t, typer) = Typer();
        using var _ = t;
        typer.Play("Brush");
        t.Seconds(Delay * 2 + 0.01);
        var partial = typer.text!.Text;
        // About 0.21 seconds have passed, but the range leaves room for frame timing and only
        // rules out an empty or a complete five-letter word.
        Assert.InRange(partial.Length, 1, 4);
        typer.Enabled = false;
        t.Seconds(1);
        typer.Enabled = true;
        t.Seconds(1);
        Assert.Equal(partial, typer.text.Text);
    }
}
