using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.DialogueSystem;

/// <summary>One line of a dialogue; a value, so each listener gets its own copy.</summary>
public struct Dialogue
{
    public string name;
    public string value;
    public DialogueType dialogueType;
    public Sprite? speakerIcon;
    public string speakerName;
    public Sprite? listenerIcon;
    public string listenerName;
}
