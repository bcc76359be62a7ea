/*
 * Routes a line by its dialogueType to one of three panels. The other two are hidden and the
 * matching one shown before the line is passed on, so the panel is already switched on when its
 * typer starts.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DialogueSystem;

/// <summary>Shows a line in the panel of whoever speaks it and hides the other two.</summary>
public class DialogueUI : Component
{
    public DialogueSpeakerUI? speaker2;
    public DialogueSpeakerUI? speaker1;
    public DialogueSpeakerUI? dialogueOnly;

    public void UpdateUI(Dialogue dialogue)
    {
        DialogueSpeakerUI? receiver;
        switch (dialogue.dialogueType)
        {
            case DialogueType.DialogueOnly:
                SetShown(speaker2, false);
                SetShown(speaker1, false);
                SetShown(dialogueOnly, true);
                receiver = dialogueOnly;
                break;
            case DialogueType.Speaker1:
                SetShown(dialogueOnly, false);
                SetShown(speaker2, false);
                SetShown(speaker1, true);
                receiver = speaker1;
                break;
            case DialogueType.Speaker2:
                SetShown(dialogueOnly, false);
                SetShown(speaker1, false);
                SetShown(speaker2, true);
                receiver = speaker2;
                break;
            // A value outside the three named types leaves the panels as they were and drops the
            // line.
            default:
                return;
        }
        // When the chosen panel is unset, the others are still hidden and the line appears
        // nowhere.
        receiver?.UpdateUI(dialogue.speakerName, dialogue.speakerIcon, dialogue.value);
    }

    private static void SetShown(DialogueSpeakerUI? panel, bool shown) => panel?.SceneObject.SetActive(shown);
}
