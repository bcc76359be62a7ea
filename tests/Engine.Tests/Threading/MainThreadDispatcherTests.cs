/*
 * Checks the queue that carries work from other threads to the thread stepping the world. Work
 * goes in through Post, mostly from a Worker or a long-running task, and t.Frame() then runs it on
 * the test's own thread. The tests pin down when an item runs, in which order, what a throwing
 * item does to the others, and what happens to work once the world has ended.
 */
using Hoofbeat.Engine.Tests.Core;

namespace Hoofbeat.Engine.Tests.Threading;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void Work_posted_from_worker_threads_runs_on_the_stepping_thread_in_the_next_frame_before_its_hooks()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var recorder = new SceneObject("R").AddComponent<Recorder>();
        recorder.Journal = journal;
        // One frame passes and the journal is cleared, so that only the second frame's hooks are
        // compared.
        t.Frame();
        journal.Clear();
        var main = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        Worker.Run(() => t.World.MainThread.Post(() => { ranOn.Add(Environment.CurrentManagedThreadId); journal.Add("posted"); }));
        // Worker.Run has returned, so Post is over: queueing alone runs nothing.
        Assert.Empty(ranOn);
        t.Frame();

        Assert.Equal(new[] { main }, ranOn);
        Assert.Equal(new[] { "posted", "frame", "late", "gui" }, journal);
        Assert.False(Worker.Run(() => t.World.MainThread.IsMainThread));
        Assert.True(t.World.MainThread.IsMainThread);
    }

    [Fact]
    public void Each_thread_s_work_keeps_its_order_and_nothing_is_lost_under_contention()
    {
        using var t = new TestWorld();
        var seen = new List<(int Worker, int Item)>();
        const int Workers = 6, Items = 500;
        var tasks = Enumerable.Range(0, Workers).Select(w => Task.Factory.StartNew(() =>
        {
            for (var i = 0; i < Items; i++)
            {
                // A for loop has one variable for all its rounds, so without this copy a late
                // closure would record a later number.
                var item = i;
                t.World.MainThread.Post(() => seen.Add((w, item)));
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        while (!Task.WhenAll(tasks).IsCompleted) t.Frame();
        // The last items may be posted after the loop's final frame emptied the queue, so one more
        // frame collects them.
        t.Frame();

        Assert.Equal(Workers * Items, seen.Count);
        for (var w = 0; w < Workers; w++)
            Assert.Equal(Enumerable.Range(0, Items), seen.Where(s => s.Worker == w).Select(s => s.Item));
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        using var t = new TestWorld();
        var frames = new List<int>();
        void Again()
        {
            frames.Add(t.World.Clock.FrameCount);
            if (frames.Count < 3) t.World.MainThread.Post(Again);
        }
        t.World.MainThread.Post(Again);
        // Each run posts the next one, three in all, so frames 4 and 5 find nothing to run.
        t.Frame(5);

        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void A_failing_item_is_logged_and_the_rest_still_run()
    {
        using var t = new TestWorld();
        var ran = new List<string>();
        t.World.MainThread.Post(() => ran.Add("a"));
        t.World.MainThread.Post(() => throw new InvalidOperationException("bad work"));
        t.World.MainThread.Post(() => ran.Add("c"));
        t.Frame();

        Assert.Equal(new[] { "a", "c" }, ran);
        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("bad work"));
    }

    [Fact]
    public void Work_queued_before_the_world_ends_still_runs_and_work_posted_after_is_dropped()
    {
        var t = new TestWorld();
        var ran = new List<string>();
        t.World.MainThread.Post(() => ran.Add("before end"));
        t.World.End();
        Worker.Run(() => t.World.MainThread.Post(() => ran.Add("after end")));
        t.Dispose();

        Assert.Equal(new[] { "before end" }, ran);
        Assert.Equal(0, t.World.MainThread.PendingCount);
    }
}
