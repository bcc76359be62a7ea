/*
 * Writes the name and picture at once, then hands the line to a TextTyper, which replaces a line
 * still being typed.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.DialogueSystem;

/// <summary>One speaker's panel: the name, the picture and the line typed out.</summary>
public class DialogueSpeakerUI : Component
{
    public Label? nameText;
    public Image? icon;
    public TextTyper? dialogueText;

    public void UpdateUI(string speakerName, Sprite? speakerIcon, string dialogueText)
    {
        if (nameText != null) nameText.Text = speakerName ?? "";
        if (icon != null) icon.Sprite = speakerIcon;
        // The parameter hides the field of the same name, so the typer is reached through "this".
        if (this.dialogueText == null)
        {
            Log.Warning($"DialogueSpeakerUI on '{Name}' has no text typer; the line is not shown.");
            return;
        }
        this.dialogueText.Play(dialogueText);
    }
}
