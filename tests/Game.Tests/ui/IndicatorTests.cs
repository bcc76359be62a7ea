using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Indicators;

namespace Hoofbeat.Game.Tests.ui;

public sealed class IndicatorTests
{
    private static (Indicator Marker, Camera Camera) Build(TestWorld t, float padding = 100f)
    {
        Indicator marker = null!;
        Camera camera = null!;
        t.World.Services.ScreenWidth = 1920;
        t.World.Services.ScreenHeight = 1080;
        t.LoadScene("Paddock", _ =>
        {
            var eye = new SceneObject("Main Camera");
            eye.Transform.Position = new Vector3(2, 1.5f, 4);
            eye.Transform.LocalRotation = MathX.Euler(10, 30, 0);
            camera = eye.AddComponent<Camera>();
            camera.IsMain = true;
            var canvas = new SceneObject("HUD", ui: true);
            canvas.AddComponent<Canvas>();
            var o = canvas.CreateChild("Stone Marker");
            marker = o.AddComponent<Indicator>();
            marker.padding = padding;
            marker.infoText = o.CreateChild("Label").AddComponent<Label>();
        });
        t.Frame();
        return (marker, camera);
    }

    /// <summary>The world point the camera sees at a viewport point; a negative depth lies behind the camera.</summary>
    private static Vector3 WorldAt(Camera c, float x, float y, float z)
    {
        var ahead = c.ViewportToWorldPoint(new Vector3(x, y, MathX.Abs(z)));
        return z >= 0f ? ahead : 2f * c.Transform.Position - ahead;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 10f, 960f, 540f)]      // in view
    [InlineData(1.4f, 0.5f, 10f, 1820f, 540f)]     // ahead, off to the right
    [InlineData(0.02f, 0.98f, 10f, 100f, 980f)]    // in view but nearer an edge than the padding
    [InlineData(0.5f, -0.3f, 10f, 960f, 100f)]     // ahead, below
    [InlineData(0.2f, 0.3f, -5f, 1820f, 756f)]     // behind: mirrored to the right edge
    [InlineData(1.5f, 0.4f, -5f, 100f, 980f)]      // behind: pushed to the top
    [InlineData(1.9f, 0.8f, -5f, 100f, 216f)]      // behind: left for the clamp at the left edge
    [InlineData(0.5f, 0.5f, -1f, 1820f, 980f)]     // straight behind: the top-right corner
    public void The_marker_stays_inside_the_padded_screen_and_points_behind_the_camera_to_the_side_it_lies_on(float vx, float vy, float vz, float sx, float sy)
    {
        using var t = new TestWorld();
        var (marker, camera) = Build(t);

        marker.ShowIndicatorAtWorldPosition("Stone", WorldAt(camera, vx, vy, vz));

        var at = marker.SceneObject.RectTransform!.WorldPivot;
        Assert.Equal(sx, at.X, 1);
        Assert.Equal(sy, at.Y, 1);
        Assert.Equal("Stone", marker.infoText!.Text);
    }

    [Fact]
    public void With_no_padding_the_marker_reaches_the_screen_border()
    {
        using var t = new TestWorld();
        var (marker, camera) = Build(t, padding: 0f);

        marker.SetIndicatorPosition(WorldAt(camera, 1.4f, -0.2f, 10f));

        var at = marker.SceneObject.RectTransform!.WorldPivot;
        Assert.Equal(1920f, at.X, 1);
        Assert.Equal(0f, at.Y, 1);
    }
}
