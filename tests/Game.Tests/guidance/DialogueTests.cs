/*
 * Exercises a dialogue tree, the system that relays its lines to listeners, and the UI that shows
 * a line in its speaker's panel. The system tests share one path: Tree builds numbered lines,
 * System hooks recording listeners to a system on an inactive object, and SetActive(true) starts
 * the dialogue, after which the heard list is compared in order. Tests of the tree alone subscribe
 * to its onCurrentDialogueUpdated directly. The last test uses neither tree nor system and hands
 * Dialogue values straight to DialogueUI.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DialogueSystem;

namespace Hoofbeat.Game.Tests.guidance;

public sealed class DialogueTests
{
    private static DialogueTreeSO Tree(int lines)
    {
        var tree = new DialogueTreeSO { name = "Greeting" };
        for (var i = 0; i < lines; i++)
            tree.dialogues.Add(new Dialogue { name = "Line " + i, value = "line " + i, dialogueType = DialogueType.Speaker1, speakerName = "Rosie" });
        return tree;
    }

    /// <summary>A dialogue system on an inactive object, recording "line N" and "end" in order.</summary>
    private static DialogueSystem System(TestWorld t, DialogueTreeSO tree, List<string> heard)
    {
        DialogueSystem system = null!;
        t.LoadScene("Yard", _ =>
        {
            var o = new SceneObject("Dialogue");
            // Deactivated before the component is added, so that enabling waits for the test's
            // SetActive(true), when the tree and both listeners are in place. Otherwise the first
            // announcement could be missed.
            o.SetActive(false);
            system = o.AddComponent<DialogueSystem>();
        });
        system.dialogueTree = tree;
        system.onCurrentDialogueUpdated.AddListener(d => heard.Add(d.value));
        system.onDialoguesCompleted.AddListener(() => heard.Add("end"));
        return system;
    }

    [Fact]
    public void Enabling_announces_the_first_line_even_after_the_tree_was_left_later_or_completed()
    {
        using var t = new TestWorld();
        var tree = Tree(3);
        // Both values imitate a tree left over from an earlier run. Enabling must bring index 2
        // back to 0 but keep hasCompleted, unlike ResetDialogueTree, which clears the flag too.
        tree.currentDialogueIndex = 2;
        tree.hasCompleted = true;
        var heard = new List<string>();
        var system = System(t, tree, heard);
        system.SceneObject.SetActive(true);
        Assert.Equal(new[] { "line 0" }, heard);
        Assert.Equal(0, tree.currentDialogueIndex);
        Assert.True(tree.hasCompleted);
    }

    [Fact]
    public void Past_the_last_line_the_end_is_announced_each_time_and_the_index_stays()
    {
        using var t = new TestWorld();
        var tree = Tree(3);
        var heard = new List<string>();
        var system = System(t, tree, heard);
        system.SceneObject.SetActive(true);
        for (var i = 0; i < 4; i++) system.ShowNextDialogue();
        Assert.Equal(new[] { "line 0", "line 1", "line 2", "end", "end" }, heard);
        Assert.Equal(2, tree.currentDialogueIndex);
        Assert.True(tree.hasCompleted);

        tree.ResetDialogueTree();
        Assert.Equal(0, tree.currentDialogueIndex);
        Assert.False(tree.hasCompleted);
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void A_disabled_system_hears_nothing_more_from_its_tree()
    {
        using var t = new TestWorld();
        var tree = Tree(3);
        var heard = new List<string>();
        var system = System(t, tree, heard);
        system.SceneObject.SetActive(true);
        system.SceneObject.SetActive(false);
        // Both calls act on the tree itself, so a system still subscribed after being disabled
        // would add entries to the list.
        tree.ProgressDialogueTree();
        tree.MoveToDialogue(2);
        Assert.Equal(new[] { "line 0" }, heard);
    }

    [Fact]
    public void A_tree_tells_listeners_already_subscribed_its_current_line_when_it_comes_to_life()
    {
        using var t = new TestWorld(start: false);
        var tree = t.World.Assets.Add(Tree(3));
        tree.currentDialogueIndex = 1;
        var heard = new List<string>();
        tree.onCurrentDialogueUpdated.Add(d => heard.Add(d.value));
        t.World.Start();
        Assert.Equal(new[] { "line 1" }, heard);
    }

    /// <summary>
    /// Four lines give the valid indexes 0 to 3: -1 is raised to 0, 10 is lowered to 3, and 2
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(10, 3)]
    [InlineData(2, 2)]
    public void Moving_to_a_line_clamps_into_the_list(int asked, int shown)
    {
        var tree = Tree(4);
        var heard = new List<string>();
        tree.onCurrentDialogueUpdated.Add(d => heard.Add(d.value));
        tree.MoveToDialogue(asked);
        Assert.Equal(new[] { "line " + shown }, heard);
    }

    [Fact]
    public void An_empty_tree_logs_and_announces_no_line()
    {
        using var t = new TestWorld();
        var heard = new List<string>();
        var system = System(t, Tree(0), heard);
        system.SceneObject.SetActive(true);
        // An empty list also rules out "end": with no lines, enabling does not count as completing
        // the tree.
        Assert.Empty(heard);
        Assert.True(t.Log.Contains(LogLevel.Warning, "has no lines"));
    }

    [Fact]
    public void A_line_is_a_copy_so_a_listener_cannot_change_the_tree()
    {
        var tree = Tree(1);
        tree.onCurrentDialogueUpdated.Add(d => d.value = "changed");
        tree.MoveToDialogue(0);
        Assert.Equal("line 0", tree.currentDialogue.value);
    }

    [Theory]
    [InlineData(DialogueType.DialogueOnly, "narration")]
    [InlineData(DialogueType.Speaker1, "first")]
    [InlineData(DialogueType.Speaker2, "second")]
    public void Each_line_shows_in_its_speakers_panel_only(DialogueType type, string panel)
    {
        using var t = new TestWorld();
        DialogueUI ui = null!;
        var panels = new Dictionary<string, DialogueSpeakerUI>();
        t.LoadScene("Yard", _ =>
        {
            var canvas = UiFactory.Canvas();
            ui = canvas.SceneObject.AddComponent<DialogueUI>();
            foreach (var n in new[] { "narration", "first", "second" })
            {
                var p = UiFactory.Group(canvas.SceneObject, n, Vector2.Zero, new Vector2(400, 200)).SceneObject;
                var speaker = p.AddComponent<DialogueSpeakerUI>();
                // The narration panel gets neither a name label nor an icon, so UpdateUI has to
                // cope with null for both.
                speaker.nameText = n == "narration" ? null : UiFactory.Label(p, "", Vector2.Zero, new Vector2(200, 40));
                speaker.icon = n == "narration" ? null : UiFactory.Image(p, null, Vector2.Zero, new Vector2(80, 80));
                speaker.dialogueText = p.AddComponent<TextTyper>();
                speaker.dialogueText.text = UiFactory.Label(p, "", Vector2.Zero, new Vector2(400, 100));
                panels[n] = speaker;
            }
        });
        ui.dialogueOnly = panels["narration"];
        ui.speaker1 = panels["first"];
        ui.speaker2 = panels["second"];
        var portrait = new Sprite("Rosie", 64, 64);
        ui.UpdateUI(new Dialogue { value = "Hi", dialogueType = type, speakerName = "Rosie", speakerIcon = portrait });
        // The text goes through a TextTyper and appears over time, so half a second is allowed for
        // the two letters of "Hi".
        t.Seconds(0.5);
        foreach (var (name, speaker) in panels)
        {
            Assert.Equal(name == panel, speaker.SceneObject.ActiveSelf);
            // Hiding the other panels is not enough; their text must stay empty too, so a line
            // typed into the wrong panel is caught even when that panel is inactive.
            Assert.Equal(name == panel ? "Hi" : "", speaker.dialogueText!.text!.Text);
        }
        if (panels[panel].nameText != null)
        {
            Assert.Equal("Rosie", panels[panel].nameText!.Text);
            Assert.Same(portrait, panels[panel].icon!.Sprite);
        }

        // A type given as the bare number 5 must leave the panel from the first update active
        // instead of hiding them all.
        ui.UpdateUI(new Dialogue { value = "Lost", dialogueType = (DialogueType)5 });
        Assert.True(panels[panel].SceneObject.ActiveSelf);
    }
}
