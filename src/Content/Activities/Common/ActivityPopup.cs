/*
 * Assembles a pop-up on the canvas and hands back its parts, so the caller can add its own content
 * to the card and show the screen later, as the finished panel of ActivityHud does.
 */
using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>A hidden full-screen pop-up: a veil, a cream card that pops in, a title and a message.</summary>
public sealed record ActivityPopupParts(SceneObject Screen, SceneObject Card, Label Title, Label Message);

public static class ActivityPopup
{
    public static ActivityPopupParts Build(SceneObject canvas, string name, string title, string message, Color titleColour, Vector2 size)
    {
        var screen = Ui.Screen(canvas, name);
        Ui.Veil(screen);
        var card = Ui.Panel(screen, Vector2.Zero, size, name: name + " Card").SceneObject;
        Motion.PopIn(card);
        // Title and message are placed down from the card's top edge: a height of 640 puts them at
        // 240 and 135 above its centre.
        var titleLabel = Ui.Title(card, title, new Vector2(0, size.Y / 2f - 80f), size.X - 60f, 72f, titleColour);
        var text = Ui.Text(card, message, new Vector2(0, size.Y / 2f - 185f), new Vector2(size.X - 100f, 110f), 38f);
        return new ActivityPopupParts(screen, card, titleLabel, text);
    }
}
