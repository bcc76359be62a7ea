using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DialogueSystem;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// A click anywhere on the dialogue (its veil is this object) or Space first finishes the line
/// being typed, then moves on to the next. While the dialogue is up, Space belongs to it rather
/// than to moving between the screen's buttons.
/// </summary>
public sealed class DialogueAdvance : Component, IPointerClickHandler
{
    public DialogueSystem? system;
    public TextTyper[] typers = Array.Empty<TextTyper>();

    private int _shownFrame = -1;

    protected override void OnEnabled()
    {
        _shownFrame = GameTime.FrameCount;
        UiEventSystem.Of(World).KeyboardNavigation = false;
    }

    protected override void OnDisabled() => UiEventSystem.Of(World).KeyboardNavigation = true;

    public void OnPointerClick(PointerEventData data) => Advance();

    protected override void OnFrame()
    {
        if (GameTime.FrameCount != _shownFrame && (GameInput.KeyDown(Key.Space) || GameInput.KeyDown(Key.Enter))) Advance();
    }

    public void Advance()
    {
        foreach (var typer in typers)
        {
            if (typer == null || !typer.SceneObject.ActiveInHierarchy || !typer.IsTyping) continue;
            typer.Finish();
            return;
        }
        system?.ShowNextDialogue();
    }
}
