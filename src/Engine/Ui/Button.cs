namespace Hoofbeat.Engine.Ui;

/// <summary>A push button: a click (down and up on it) or Enter/Space while selected raises <see cref="OnClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The click's callbacks, in order of adding.</summary>
    public WiredEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code, as the player would; nothing happens while it is not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != Input.PointerButton.Left) return;
        Press();
    }

    public void OnSubmit() => Press();
}
