/*
 * Relays a DialogueTreeSO to scene wiring. Enabling subscribes to the tree and restarts it, and
 * ShowNextDialogue advances it. The tree's two listener lists come back through the handlers here,
 * which pass them on to the wired events.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DialogueSystem;

/// <summary>Plays one dialogue tree in the scene: from its first line each time it is enabled, one line further when asked.</summary>
public class DialogueSystem : Component
{
    public DialogueTreeSO? dialogueTree;
    public DialogueEvent onCurrentDialogueUpdated = new();
    public WiredEvent onDialoguesCompleted = new();

    private Action? _onCompleted;
    private Action<Dialogue>? _onUpdated;

    protected override void OnEnabled()
    {
        if (dialogueTree == null)
        {
            Log.Warning($"DialogueSystem on '{Name}' has no dialogue tree; nothing to show.");
            return;
        }
        // Each delegate is made once and kept, so OnDisabled removes the same instance that was
        // added here.
        _onCompleted ??= OnDialoguesCompleted;
        _onUpdated ??= OnCurrentDialogueUpdated;
        dialogueTree.onDialoguesCompleted.Add(_onCompleted);
        dialogueTree.onCurrentDialogueUpdated.Add(_onUpdated);
        // Comes after the subscriptions, because the tree announces its line during this call and
        // only if someone listens.
        dialogueTree.MoveToDialogue(0);
    }

    protected override void OnDisabled()
    {
        if (dialogueTree == null) return;
        if (_onUpdated != null) dialogueTree.onCurrentDialogueUpdated.Remove(_onUpdated);
        if (_onCompleted != null) dialogueTree.onDialoguesCompleted.Remove(_onCompleted);
    }

    public void ShowNextDialogue() => dialogueTree?.ProgressDialogueTree();

    public void OnCurrentDialogueUpdated(Dialogue dialogue) => onCurrentDialogueUpdated.Invoke(dialogue);

    public void OnDialoguesCompleted() => onDialoguesCompleted.Invoke();
}
