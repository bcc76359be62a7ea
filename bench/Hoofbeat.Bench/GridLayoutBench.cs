/*
 * Times a layout pass over 100 cells for each of two grid groups under BenchmarkDotNet. Setup
 * builds both grids inside a scene and steps the world once. Each benchmark then goes through
 * Pass, which sets the grid's size and calls RunLayout directly, so no frame step is part of the
 * timing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Layout;
using VOVIZUZ.Utils.MiniComponents.UI;

namespace Hoofbeat.Bench;

/// <summary>One whole layout pass of a grid of 100 cells after a resize, for each of the two grid groups.</summary>
[MemoryDiagnoser]
public class GridLayoutBench
{
    public const int Cells = 100;
    private World _world = null!;
    private FlexibleGridLayoutGroup _flexible = null!;
    private AutoExpandGridLayoutGroup _autoExpand = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = Path.Combine(Path.GetTempPath(), "hoofbeat-bench-grid"), LogToConsole = false });
        _world.Start();
        // This callback fills both grid fields when the scene is loaded below, so the load must
        // come before any benchmark uses them.
        _world.Scenes.Register(new SceneDefinition(0, "Grids", _ =>
        {
            _flexible = Grid<FlexibleGridLayoutGroup>("Flexible");
            _flexible.spacing = new Vector2(8, 8);
            _autoExpand = Grid<AutoExpandGridLayoutGroup>("Auto Expand");
            _autoExpand.cellSize = new Vector2(120, 90);
            _autoExpand.spacing = new Vector2(8, 8);
        }));
        _world.Scenes.Load(0);
        _world.Step(1.0 / 60.0);
    }

    private static T Grid<T>(string name) where T : LayoutGroup, new()
    {
        var o = new SceneObject(name, ui: true);
        o.RectTransform!.SizeDelta = new Vector2(1600, 900);
        // The cells are created before the layout group is added, so the component joins an object
        // that already has its children.
        for (var i = 0; i < Cells; i++) o.CreateChild("Cell " + i);
        return o.AddComponent<T>();
    }

    private bool _wide;

    // Each pass follows a resize, so every cell really moves and resizes.
    [Benchmark(Description = "flexible grid, 100 cells, resize + pass")]
    public void Flexible() => Pass(_flexible);

    [Benchmark(Description = "auto-expand grid, 100 cells, resize + pass")]
    public void AutoExpand() => Pass(_autoExpand);

    private void Pass(LayoutGroup grid)
    {
        // Flipped before it is read: starting from false, passes set 1600 by 900, then 1200 by
        // 700, and so on.
        _wide = !_wide;
        grid.Rect!.SizeDelta = _wide ? new Vector2(1600, 900) : new Vector2(1200, 700);
        grid.RunLayout();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.End();
}
