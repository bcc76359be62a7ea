using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

/// <summary>
/// A fresh world with a loaded scene, a scripted pointer and keyboard, and a canvas whose
/// reference resolution equals the screen, so reference pixels are screen pixels and the
/// canvas centre is (640, 360).
/// </summary>
public sealed class UiRig : IDisposable
{
    public UiRig(int width = 1280, int height = 720)
    {
        T = new TestWorld();
        T.LoadScene("UI", _ => { });
        T.World.Services.ScreenWidth = width;
        T.World.Services.ScreenHeight = height;
        Input = ScriptedInput.Attach(T.World);
        Canvas = UiFactory.Canvas(referenceResolution: new Vector2(width, height));
        T.Frame();
    }

    public TestWorld T { get; }
    public World World => T.World;
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.SceneObject;
    public UiEventSystem Events => UiEventSystem.Of(World);

    /// <summary>A screen point at an offset from the canvas centre.</summary>
    public static Vector2 Screen(float dx, float dy) => new(640f + dx, 360f + dy);

    public static Vector2 CentreOf(Component c) => c.SceneObject.RectTransform!.WorldRect.Center;

    public void Click(Component c) => Input.Click(CentreOf(c));

    public void Dispose() => T.Dispose();
}
