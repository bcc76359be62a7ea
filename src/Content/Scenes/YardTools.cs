using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Scenes;

/// <summary>The row of round tool buttons in the yard's bottom-right corner (settings, photos, camera), right to left by slot.</summary>
public static class YardTools
{
    public const float Size = 116f;
    public const float Gap = 136f;

    public static Button Add(MainMenuContext ctx, int slot, Sprite icon, Action onClick, Color color, string name)
    {
        var button = Ui.IconButton(ctx.Home, icon, new Vector2(-90f - slot * Gap, 96f), Size, onClick, color, name);
        UiFactory.Anchor(button, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        return button;
    }
}
