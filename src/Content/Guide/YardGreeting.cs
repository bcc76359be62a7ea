/*
 * Builds the yard's opening conversation: the lines as a dialogue tree and the screen that shows
 * them. Tree writes the lines, Panel makes one card for each kind of voice, and Build joins them
 * through a DialogueSystem whose updates go to DialogueUI. The screen and the system are handed
 * back switched off; YardGuide adds its completion listener, then activates the screen and after
 * it the system's object. When the dialogue completes, that listener hides the screen and plays
 * the yard tour if it is not yet done.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DialogueSystem;

namespace Hoofbeat.Content.Guide;

/// <summary>What the greeting built: its screen and the system that plays it.</summary>
public sealed record YardGreetingParts(SceneObject Screen, DialogueSystem System, DialogueTreeSO Tree);

/// <summary>
/// Pip the stable hand greets a newcomer in the yard: a few typed lines of narration, Pip and the
/// horse's own thoughts, each in its own panel at the bottom of the screen.
/// </summary>
public static class YardGreeting
{
    public const string StableHandName = "Pip";
    public const string HorseThoughtsName = "Your horse (thinking)";
    public const float TypeDelay = 0.025f;

    public static DialogueTreeSO Tree()
    {
        var pip = GuideArt.StableHand;
        var horse = GuideArt.HorseThoughts;
        Dialogue Narration(string line) => new() { name = "Narration", value = line, dialogueType = DialogueType.DialogueOnly, speakerName = "" };
        // Pip and Horse mirror each other: each line names the other as listener, with that one's
        // portrait. Speaker1 stands for Pip and Speaker2 for the horse, which must match the slots
        // Build fills on DialogueUI.
        Dialogue Pip(string line) => new() { name = "Pip", value = line, dialogueType = DialogueType.Speaker1, speakerName = StableHandName, speakerIcon = pip, listenerName = HorseThoughtsName, listenerIcon = horse };
        Dialogue Horse(string line) => new() { name = "Thoughts", value = line, dialogueType = DialogueType.Speaker2, speakerName = HorseThoughtsName, speakerIcon = horse, listenerName = StableHandName, listenerIcon = pip };
        var tree = new DialogueTreeSO { name = "Yard Greeting" };
        tree.dialogues.AddRange(new[]
        {
            Narration("The morning mist lifts over the stable yard. Someone is whistling by the barn…"),
            Pip("Oh, hello! You must be the new owner. I'm Pip, the stable hand. Welcome to the yard!"),
            Horse("A new human. Do they smell of apples? They might smell of apples."),
            Pip("Your horse needs three things from you: love, good food and plenty of rest."),
            Horse("Mostly food. Apples, specifically."),
            Pip("Let's start by saying hello. I'll show you where to tap!"),
        });
        return tree;
    }

    public static YardGreetingParts Build(SceneObject canvas)
    {
        var screen = Ui.Screen(canvas, "Greeting", visible: false);
        var veil = Ui.Veil(screen, new Color(0.1f, 0.08f, 0.06f, 0.35f));
        var advance = veil.SceneObject.AddComponent<DialogueAdvance>();

        var narration = Panel(screen, "Narration Panel", null, false);
        var pip = Panel(screen, "Stable Hand Panel", Ui.Blue, portraitLeft: true);
        var horse = Panel(screen, "Horse Thoughts Panel", Ui.Orange, portraitLeft: false);

        var ui = screen.AddComponent<DialogueUI>();
        ui.dialogueOnly = narration;
        ui.speaker1 = pip;
        ui.speaker2 = horse;

        var systemObject = screen.CreateChild("Dialogue System");
        // Switched off before the component is added, so the tree and the listeners are in place
        // by the time the caller activates it.
        systemObject.SetActive(false);
        var system = systemObject.AddComponent<DialogueSystem>();
        system.dialogueTree = Tree();
        system.onCurrentDialogueUpdated.AddListener(ui.UpdateUI);
        advance.system = system;
        // Panel gives every card a typer, narration included, so none of these is null.
        advance.typers = new[] { narration.dialogueText!, pip.dialogueText!, horse.dialogueText! };

        // Inside the cards' lower right corner, where the eye ends up after reading the line.
        var tip = Ui.Text(screen, "Click or press Space to continue", new Vector2(420, 140), new Vector2(520, 44), 28f, Ui.Ink.WithAlpha(0.6f), TextAlign.Right, true, "Continue Tip");
        // Centred at 420 with a width of 520, the tip spans 160 to 680, inside the card's
        // half-width of 700.
        UiFactory.Anchor(tip, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        return new YardGreetingParts(screen, system, system.dialogueTree);
    }

    /// <summary>A speech card along the bottom; speakers have a portrait and a name tag, narration has neither.</summary>
    private static DialogueSpeakerUI Panel(SceneObject screen, string name, Color? tagColour, bool portraitLeft)
    {
        // Opaque and clear of the banner along the bottom edge, so nothing behind shows through the lines.
        var card = Ui.Panel(screen, new Vector2(0, 252), new Vector2(1400, 280), Ui.Cream, name);
        // The card's own image lets the pointer through to the veil behind it, which holds
        // DialogueAdvance.
        card.RaycastTarget = false;
        UiFactory.Anchor(card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        var o = card.SceneObject;
        // The three cards share one position, so each starts hidden and only the one for the
        // current line should be up.
        o.SetActive(false);
        var speaker = o.AddComponent<DialogueSpeakerUI>();
        var textX = 0f;
        var textWidth = 1260f;
        // A null colour marks narration: portraitLeft is then ignored, icon and nameText are left
        // unset, and the line keeps the full width of 1260.
        if (tagColour is { } colour)
        {
            var side = portraitLeft ? -1f : 1f;
            var frame = UiFactory.Panel(o, new Vector2(side * 560f, 40f), new Vector2(250, 250), colour, Icons.Circle, "Portrait Frame");
            frame.RaycastTarget = false;
            speaker.icon = UiFactory.Image(frame.SceneObject, null, Vector2.Zero, new Vector2(226, 226), name: "Portrait");
            speaker.icon.RaycastTarget = false;
            var tag = UiFactory.Panel(o, new Vector2(side * 330f, 150f), new Vector2(400, 70), colour, Icons.Button, "Name Tag");
            tag.RaycastTarget = false;
            speaker.nameText = Ui.Text(tag.SceneObject, "", Vector2.Zero, new Vector2(380, 64), 38f, Color.White, TextAlign.Center, true, "Name");
            // The text moves away from the portrait and narrows to clear it. With the portrait on
            // the left, side is -1: the frame spans -685 to -435, and the text, centred at 150,
            // spans -360 to 660.
            textX = -side * 150f;
            textWidth = 1020f;
        }
        var line = Ui.Text(o, "", new Vector2(textX, -10f), new Vector2(textWidth, 220f), 42f, Ui.Ink, tagColour == null ? TextAlign.Center : TextAlign.Left, tagColour == null, "Line");
        var typer = line.SceneObject.AddComponent<TextTyper>();
        typer.text = line;
        typer.delay = TypeDelay;
        speaker.dialogueText = typer;
        return speaker;
    }
}
