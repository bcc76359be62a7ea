/*
 * Keeps the position in a list of lines and announces the line reached. ProgressDialogueTree steps
 * on through MoveToDialogue until the last line; one step more sets hasCompleted and tells the
 * completion listeners instead.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DialogueSystem;

/// <summary>
/// The lines of a conversation in order and the line reached. The position lives in the asset in
/// memory, shared by everything that plays it; nothing is stored.
/// </summary>
[CreateMenu("VOVIZUZ/Dialogue System/Dialogue Tree")]
public class DialogueTreeSO : DataAsset
{
    public List<Dialogue> dialogues = new();
    public bool hasCompleted;
    public int currentDialogueIndex;

    public readonly ListenerList onDialoguesCompleted = new();
    public readonly ListenerList<Dialogue> onCurrentDialogueUpdated = new();

    private int Count => dialogues?.Count ?? 0;

    public Dialogue currentDialogue => dialogues[currentDialogueIndex];

    protected override void OnEnabled()
    {
        if (onCurrentDialogueUpdated.Count > 0 && HasLines("announce its line")) Announce();
    }

    public void MoveToDialogue(int index)
    {
        if (!HasLines("move to a line")) return;
        // With 3 lines, index 5 lands on 2 and -1 on 0. The check above must come first, since
        // Math.Clamp throws when the upper bound, -1 for an empty list, is below the lower.
        currentDialogueIndex = Math.Clamp(index, 0, Count - 1);
        if (onCurrentDialogueUpdated.Count > 0) Announce();
    }

    public void ProgressDialogueTree()
    {
        // With 3 lines, index 1 moves to 2, while at 2 the tree completes and the index stays. An
        // empty tree completes at once, as 0 < -1 is false.
        if (currentDialogueIndex < Count - 1)
        {
            MoveToDialogue(currentDialogueIndex + 1);
            return;
        }
        hasCompleted = true;
        onDialoguesCompleted.InvokeAll();
    }

    public void ResetDialogueTree()
    {
        hasCompleted = false;
        currentDialogueIndex = 0;
    }

    private void Announce() => onCurrentDialogueUpdated.InvokeAll(currentDialogue);

    private bool HasLines(string what)
    {
        if (Count > 0) return true;
        Log.Warning($"Dialogue tree '{name}' has no lines; cannot {what}.");
        return false;
    }
}
