using System.Diagnostics;
using System.Numerics;
using Game;
using Hoofbeat.Content;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;
using Horse = Game.Horse;

namespace Hoofbeat.Bench;

/// <summary>
/// Managed bytes and step time per frame in each of the game's scenes once it has settled: idle,
/// with the pointer roaming and pressing on the horse, the main menu with a stat flying to the bar,
/// and a stage with its results panel sliding in, the winnings counting up and the screen fading.
/// "scenes types" also samples which types are allocated.
/// </summary>
internal static class ScenesProbe
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int SettleFrames = 300;
    private const int MeasuredFrames = 600;

    public static void Run(string[] args)
    {
        var sampleTypes = args.Contains("types");
        Verbose = args.Contains("verbose");
        var only = args.Skip(1).Where(a => int.TryParse(a, out _)).Select(int.Parse).ToHashSet();
        // A first, unreported run compiles the shared code so the first row is not all start-up.
        Measure(SceneType.MainMenu, Mode.Idle, false, report: false);
        Console.WriteLine($"{"scene",-24} {"mode",-8} {"bytes/frame",12} {"us/frame",10}");
        for (var index = 0; index <= 9; index++)
        {
            if (only.Count > 0 && !only.Contains(index)) continue;
            foreach (var mode in new[] { Mode.Idle, Mode.Input })
                Measure((SceneType)index, mode, sampleTypes);
            if (index >= (int)SceneType.UKChamionShip || index == (int)SceneType.Grooming) Measure((SceneType)index, Mode.Play, sampleTypes);
            if (index == 0) Measure(SceneType.MainMenu, Mode.Flyer, sampleTypes);
            if (index == (int)SceneType.UKChamionShip) Measure(SceneType.UKChamionShip, Mode.Motion, sampleTypes);
        }
    }

    private static bool Verbose;

    /// <summary>Play: a championship stage ridden from its Go button, or the horse scrubbed with the button held.</summary>
    /// <summary>Motion: the results panel shown and hidden once a second, its winnings counting up, while the screen fades out and in.</summary>
    private enum Mode { Idle, Input, Flyer, Play, Motion }

    private const int MotionCycle = 60;

    // Showing and hiding the panel are the two frames of a motion cycle that change what is on screen; the rest only animate.
    private static bool IsMotionEdge(int frame) => frame % MotionCycle is 0 or MotionCycle - 1;

    private static void Measure(SceneType scene, Mode mode, bool sampleTypes, bool report = true)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-scenes-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { Clock = clock, DataFolder = folder, LogToConsole = false, LogSinks = new[] { log } });
        world.Services.ScreenWidth = 1280;
        world.Services.ScreenHeight = 720;
        GameContent.Install(world);
        // A returning player's game: the first run's greeting and tours would catch the script's presses.
        Hoofbeat.Content.Guide.FirstRunMemory.SkipAll();
        world.Start();
        var input = ScriptedInput.Attach(world, FrameSeconds);
        world.Scenes.Load((int)scene);
        for (var i = 0; i < SettleFrames; i++) world.Step(FrameSeconds);

        var script = new PointerScript(world, input);
        var frames = sampleTypes ? MeasuredFrames * 20 : MeasuredFrames;
        if (mode == Mode.Play && scene >= SceneType.UKChamionShip)
        {
            // A ride cannot be repeated, so the first stage ridden in the run warms up the rest.
            var go = world.FindAllActive<Button>().FirstOrDefault(b => b.Name == "Go Button");
            if (go != null) input.Click(go.SceneObject.RectTransform!.WorldRect.Center);
            frames = MeasuredFrames;
        }
        else
        {
            // Untimed passes through the same script warm up whatever it reaches; the pauses let
            // the runtime finish recompiling hot methods so the timing shows the steady code.
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < MeasuredFrames; i++) Frame(world, script, mode, i);
                Thread.Sleep(250);
            }
        }

        var linesBefore = log.Lines.Count;
        using var sampler = sampleTypes ? new AllocationSampler() : null;
        var perFrame = Verbose || mode == Mode.Motion ? new long[frames] : null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Timestamps rather than a Stopwatch object, so the probe itself adds nothing to the count.
        var startTicks = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var start = perFrame != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            Frame(world, script, mode, i);
            if (perFrame != null) perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - start;
        }
        var elapsed = Stopwatch.GetElapsedTime(startTicks);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var active = world.Scenes.ActiveScene?.Name ?? "-";
        var note = active == scene.ToString() ? "" : $"  (ended in {active})";
        var lines = log.Lines.Count - linesBefore;
        if (lines > 0) note += $"  ({lines} log lines, last: {log.Lines[^1].Message})";
        if (Verbose) note += $"  [{world.AllObjects().Count()} objects, pointer on horse at {script.Horse}]";
        if (mode == Mode.Motion && perFrame != null)
        {
            var animating = Enumerable.Range(0, frames).Where(i => !IsMotionEdge(i)).ToArray();
            var edges = frames - animating.Length;
            note += $"  (animating frames: {animating.Sum(i => perFrame[i]) / (double)animating.Length:F1} B/frame; show/hide frames: {(bytes - animating.Sum(i => perFrame[i])) / (double)Math.Max(1, edges):F0} B each)";
        }
        if (report) Console.WriteLine($"{scene,-24} {mode.ToString().ToLowerInvariant(),-8} {bytes / (double)frames,12:F1} {elapsed.TotalMilliseconds * 1000 / frames,10:F1}{note}");
        sampler?.Print();
        if (perFrame != null)
        {
            var allocating = Enumerable.Range(0, frames).Where(i => perFrame[i] > 0).Select(i => $"{i}:{perFrame[i]}").ToArray();
            if (allocating.Length > 0) Console.WriteLine($"    frames that allocated ({allocating.Length}): {string.Join(" ", allocating.Take(40))}");
            if (mode == Mode.Play && GameManager.Instance != null) Console.WriteLine($"    playing {GameManager.Instance.isPlaying}, stars {GameManager.Instance.stars}");
        }
        world.End();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static void Frame(World world, PointerScript script, Mode mode, int i)
    {
        if (mode == Mode.Input) script.Apply(i);
        if (mode == Mode.Play) script.Play(i);
        // A heart flies to the bar every two seconds.
        if (mode == Mode.Flyer && i % 120 == 0) World.Current.FindFirstActive<GameUtils>()?.AddLove(1);
        if (mode == Mode.Motion) Motion(world, i);
        world.Step(FrameSeconds);
    }

    private static SceneObject? _resultsPanel;

    private static void Motion(World world, int frame)
    {
        if (_resultsPanel == null || _resultsPanel.IsDestroyed)
            _resultsPanel = world.AllObjects().FirstOrDefault(o => o.Name == "Results Panel");
        var t = frame % MotionCycle;
        var fader = Fader.Instance;
        if (t == 0)
        {
            _resultsPanel?.SetActive(true);
            fader?.FadeOut();
        }
        if (t == MotionCycle / 2) fader?.FadeIn();
        if (t == MotionCycle - 1) _resultsPanel?.SetActive(false);
    }

    /// <summary>
    /// 600 frames: a sweep over the whole screen, circles around the horse with the button held a
    /// while, and a slow second sweep. Presses only land on the horse, so no button takes the scene away.
    /// </summary>
    private sealed class PointerScript
    {
        private readonly ScriptedInput _input;
        private readonly Vector2 _horse;
        private readonly Vector2 _screen;

        public PointerScript(World world, ScriptedInput input)
        {
            _input = input;
            _screen = new Vector2(world.Services.ScreenWidth, world.Services.ScreenHeight);
            var horse = world.FindFirstActive<Horse>();
            var camera = Camera.Main;
            _horse = horse != null && camera != null
                ? ToVector2(camera.WorldToScreenPoint(horse.SceneObject.Transform.Position + new Vector3(0, 1.2f, 0)))
                : _screen * 0.5f;
        }

        public Vector2 Horse => _horse;

        /// <summary>In a ride, Space inside the perfect window; elsewhere, strokes along the flank with the button held.</summary>
        public void Play(int frame)
        {
            var manager = GameManager.Instance;
            if (manager != null && manager.isPlaying)
            {
                var slider = GameplayCore.Instance?.jumpSlider;
                var window = manager.PerfectValue;
                var margin = (window.Y - window.X) * 0.3f;
                var inside = slider != null && manager.canJump && slider.Value <= window.Y - margin && slider.Value >= window.X + margin;
                if (inside) _input.PressKey(Key.Space);
                else _input.ReleaseKey(Key.Space);
                return;
            }
            var a = frame / 80f * MathX.Tau;
            if (frame % 600 == 0) _input.PressPointer();
            _input.MovePointer(_horse + new Vector2(MathX.Sin(a) * 160f, MathX.Sin(3 * a) * 40f));
        }

        private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

        public void Apply(int frame)
        {
            var t = frame % 600;
            if (t < 200)
            {
                var a = t / 200f * MathX.Tau;
                _input.MovePointer(new Vector2(_screen.X * (0.5f + 0.4f * MathX.Sin(a)), _screen.Y * (0.5f + 0.35f * MathX.Sin(2 * a))));
            }
            else if (t < 400)
            {
                var a = (t - 200) / 50f * MathX.Tau;
                _input.MovePointer(_horse + new Vector2(MathX.Cos(a), MathX.Sin(a)) * 30f);
                if (t == 240) _input.PressPointer();
                if (t == 340) _input.ReleasePointer();
            }
            else
            {
                var a = (t - 400) / 200f * MathX.Tau;
                _input.MovePointer(new Vector2(_screen.X * (0.5f - 0.3f * MathX.Cos(a)), _screen.Y * (0.55f + 0.2f * MathX.Sin(a))));
            }
        }
    }
}
