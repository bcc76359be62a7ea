using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Shop;

/// <summary>Finds the menu's widgets the way a player sees them: by their words or names, and clicks them through the pointer.</summary>
internal static class ShopUi
{
    public static Button ButtonLabelled(World world, string text) =>
        world.FindAllActive<Button>().Single(b => b.SceneObject.FindChild("Label")?.GetComponent<Label>()?.Text == text);

    /// <summary>The showing widget of kind <typeparamref name="T"/> on the object of that name.</summary>
    public static T Named<T>(World world, string name) where T : Component =>
        world.FindAllActive<T>().First(c => c.SceneObject.Name == name);

    public static void Click(ContentWorld game, Component c) => game.Input.Click(c.SceneObject.RectTransform!.WorldRect.Center);

    /// <summary>Answers a purchase's "Are you sure?" with Yes (or No), when one is showing; true when one was.</summary>
    public static bool Answer(ContentWorld game, bool yes = true)
    {
        var name = yes ? "Confirm Yes Button" : "Confirm No Button";
        var button = game.World.FindAllActive<Button>().FirstOrDefault(b => b.Name == name);
        if (button == null) return false;
        Click(game, button);
        return true;
    }
}
