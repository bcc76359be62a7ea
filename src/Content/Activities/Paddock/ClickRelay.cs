using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>Turns a click on a 3D object (it needs a collider) into its wired event.</summary>
public sealed class ClickRelay : Component, IPointerClickHandler
{
    public WiredEvent onClick = new();

    public void OnPointerClick(PointerEventData data) => onClick.Invoke();
}
