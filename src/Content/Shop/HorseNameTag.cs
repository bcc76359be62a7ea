using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// A wooden name board floating over the horse on show, turned the way the camera looks (a
/// billboard) so it always reads square-on, with the horse's name written across it. Shown while
/// its screen is open.
/// </summary>
public sealed class HorseNameTag : Component
{
    public const float Height = 2.4f;

    public Game.Horse? horse;

    protected override void OnDrawGui()
    {
        var camera = Camera.Main;
        var name = horse?.horseData?.horseName;
        if (camera == null || string.IsNullOrEmpty(name)) return;
        var p = camera.WorldToScreenPoint(Transform.Position);
        if (p.Z <= 0f) return;
        // The board's width on screen, so the name fills it at any window size.
        var edge = camera.WorldToScreenPoint(Transform.Position + Transform.Right * 0.7f);
        var half = MathX.Max(40f, MathX.Abs(edge.X - p.X));
        var y = World.Services.ScreenHeight - p.Y;
        Gui.Label(new Rect(p.X - half, y - half * 0.22f, half * 2f, half * 0.44f), name, half * 0.34f, Color.FromHex("#FFF8E7"), TextAlign.Center, bold: true);
    }

    /// <summary>The board over the yard horse and the switch that shows it only while <paramref name="screen"/> is open.</summary>
    public static HorseNameTag Build(SceneObject horseRoot, SceneObject screen, Game.Horse horse)
    {
        var tag = horseRoot.CreateChild("Name Tag", new Vector3(0f, Height, 0f));
        var board = tag.CreateChild("Board");
        board.Transform.LocalScale = new Vector3(1.5f, 0.36f, 0.06f);
        var r = board.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box;
        r.SharedMaterials = new[] { MaterialLibrary.FenceBrown };
        r.CastShadows = false;
        tag.AddComponent<BillBoard>();
        var nameTag = tag.AddComponent<HorseNameTag>();
        nameTag.horse = horse;
        tag.SetActive(false);
        screen.AddComponent<ShowWhileOpen>().target = tag;
        return nameTag;
    }
}
