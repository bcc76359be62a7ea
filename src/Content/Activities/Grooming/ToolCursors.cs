/*
 * Draws the soap and shower cursors from plain coloured UI images. Each public method makes a
 * hidden root through Root, layers images on it with Part from back to front, and returns the
 * root's transform, which GroomScene hands to the matching tool.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Grooming;

/// <summary>The cursor images of the two washing tools: a pink soap bar with bubbles and a blue shower head.</summary>
public static class ToolCursors
{
    public static RectTransform Soap(SceneObject canvas)
    {
        var root = Root(canvas, "Soap Cursor");
        Part(root, new Vector2(0, 0), new Vector2(120, 76), Color.FromHex("#F7A8C8"), Icons.Button);
        Part(root, new Vector2(0, 4), new Vector2(84, 44), Color.FromHex("#FBD0E1"), Icons.Button);
        Part(root, new Vector2(52, 44), new Vector2(34, 34), Color.White.WithAlpha(0.9f), Icons.Circle);
        Part(root, new Vector2(-40, 50), new Vector2(24, 24), Color.White.WithAlpha(0.9f), Icons.Circle);
        Part(root, new Vector2(10, 62), new Vector2(18, 18), Color.White.WithAlpha(0.9f), Icons.Circle);
        return root;
    }

    public static RectTransform Shower(SceneObject canvas)
    {
        var root = Root(canvas, "Shower Cursor");
        // The handle is added before the head so that the head covers its lower end.
        Part(root, new Vector2(40, 40), new Vector2(26, 90), Color.FromHex("#8A96A3"), Icons.Button);
        Part(root, new Vector2(0, 0), new Vector2(100, 100), Color.FromHex("#5AA9E6"), Icons.Circle);
        Part(root, new Vector2(0, 0), new Vector2(70, 70), Color.FromHex("#BFE3FA"), Icons.Circle);
        // Five nozzle dots 13 apart, from x -26 to 26, with the odd ones 10 lower; dot 1 is at
        // -13, -10.
        for (var i = 0; i < 5; i++)
            Part(root, new Vector2((i - 2) * 13f, -(i % 2) * 10f), new Vector2(10, 10), Color.FromHex("#3D8FD1"), Icons.Circle);
        return root;
    }

    private static RectTransform Root(SceneObject canvas, string name)
    {
        var rt = UiFactory.Group(canvas, name, Vector2.Zero, new Vector2(120, 120));
        // Anchored to the canvas's zero corner, so positions count from there and not from the
        // centre.
        rt.SetAnchor(Vector2.Zero);
        // Stays hidden until something activates it; nothing in this class does.
        rt.SceneObject.SetActive(false);
        return rt;
    }

    private static void Part(RectTransform root, Vector2 pos, Vector2 size, Color colour, Sprite sprite)
    {
        var img = UiFactory.Image(root.SceneObject, sprite, pos, size, colour, "Part");
        // The cursor is drawn at the pointer, so parts that took raycasts would block the UI
        // beneath them.
        img.RaycastTarget = false;
    }
}
