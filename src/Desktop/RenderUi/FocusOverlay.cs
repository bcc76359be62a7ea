using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Draws what the keyboard and the gamepad point at, over every canvas: the focus ring around the
/// focused widget (a light band edged in dark, so it reads on pale and on dark panels alike) and
/// the keys-driven pointer while it is the pointer in use.
/// </summary>
internal static class FocusOverlay
{
    private static readonly Color Light = new(255, 246, 200, 255);
    private static readonly Color Dark = new(40, 32, 28, 255);

    public static void Draw(World world, int screenHeight)
    {
        var events = world.GetModule<UiEventSystem>();
        var scale = MathX.Max(0.5f, screenHeight / 1080f);
        if (events is { FocusRingShown: true, Focused: { } focused } && focused.SceneObject.RectTransform is { } rt)
        {
            var r = ImageDrawer.ToWindow(rt.WorldRect, screenHeight);
            var pad = 10f * scale;
            var outer = new Rectangle(r.X - pad, r.Y - pad, r.Width + pad * 2f, r.Height + pad * 2f);
            var round = MathX.Min(0.5f, 36f * scale / MathX.Max(1f, MathX.Min(outer.Width, outer.Height)));
            Raylib.DrawRectangleRoundedLinesEx(outer, round, 12, 9f * scale, Dark);
            var inner = new Rectangle(outer.X + 3f * scale, outer.Y + 3f * scale, outer.Width - 6f * scale, outer.Height - 6f * scale);
            Raylib.DrawRectangleRoundedLinesEx(inner, round, 12, 4f * scale, Light);
        }
        var input = world.GetModule<InputModule>();
        if (input is { VirtualPointer: { IsOn: true, IsActive: true } pointer })
        {
            var p = new Vector2(pointer.Position.X, screenHeight - pointer.Position.Y);
            var radius = (pointer.IsPressed ? 13f : 18f) * scale;
            Raylib.DrawCircleV(p, radius + 4f * scale, Dark);
            Raylib.DrawCircleV(p, radius, pointer.IsPressed ? new Color(255, 200, 90, 255) : Light);
            Raylib.DrawCircleV(p, 4f * scale, Dark);
        }
    }
}
