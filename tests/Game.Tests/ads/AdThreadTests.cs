/*
 * Floods the game with ad network events from four worker threads while the test's own thread
 * keeps running frames, then checks where and how often each event was handled. A log sink stores
 * the thread id beside each message and the reward callback stores its own, so both can be
 * compared with the thread that began the test. The workers wait at one gate, frames run until
 * they have finished, and the collected lists are read only after that.
 */
using Hoofbeat.Engine.Advertising;
using TavrixAds;

namespace Hoofbeat.Game.Tests.ads;

public sealed class AdThreadTests
{
    /// <summary>Notes the thread every log line is written on.</summary>
    private sealed class ThreadNotingSink : ILogSink
    {
        public readonly List<(int Thread, string Message)> Lines = new();

        public void Write(LogLevel level, string message)
        {
            lock (Lines) Lines.Add((Environment.CurrentManagedThreadId, message));
        }
    }

    [Fact]
    public void A_burst_of_events_from_several_worker_threads_is_handled_on_the_main_thread_while_the_world_steps()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var main = Environment.CurrentManagedThreadId;
        var rewarded = ads.Net.Rewarded[0];
        var interstitial = ads.Net.Interstitials[0];
        var banner = ads.Net.Banners[0];
        rewarded.RaiseLoaded();
        ads.Frame();
        var paidOn = new List<int>();
        // The rewarded ad was loaded and a frame run first, so this show has a video to use. The
        // one callback is expected to run for each reward event raised later.
        AdManager.ShowRewardBasedVideo(() => paidOn.Add(Environment.CurrentManagedThreadId));
        var sink = new ThreadNotingSink();
        t.World.Log.AddSink(sink);

        const int Workers = 4, Rounds = 150;
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, Workers).Select(w => Task.Factory.StartNew(() =>
        {
            go.Wait();
            for (var i = 0; i < Rounds; i++)
            {
                // Offsetting by the worker number mixes the kinds at any moment yet keeps the
                // totals equal: workers 0 to 3 raise 38, 37, 37 and 38 rewards, 150 in all.
                switch ((w + i) % 4)
                {
                    case 0: rewarded.RaiseRewardHere(); break;
                    case 1: rewarded.RaiseLoadedHere(); break;
                    case 2: interstitial.LoadedHandlers?.Invoke(); break;
                    default: banner.RaiseLoadedHereForBurst(); break;
                }
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        go.Set();
        while (!Task.WhenAll(workers).IsCompleted) ads.Frame();
        // Events raised after the loop's last frame are still queued when the loop ends, so one
        // more frame has to drain them.
        ads.Frame();

        var handled = sink.Lines.Where(l => l.Message.StartsWith("Handle")).ToArray();
        Assert.All(handled, l => Assert.Equal(main, l.Thread));
        Assert.All(paidOn, th => Assert.Equal(main, th));
        var raised = Workers * Rounds;
        Assert.Equal(raised, handled.Length); // none lost, none run twice
        // With 4 workers and 150 rounds, 600 events are raised and a quarter of them, 150, are
        // rewards.
        Assert.Equal(raised / 4, paidOn.Count);
        Assert.Equal(0, AdManager.arrayOfRewardedVideo[0].rewardedAdCounter);
        Assert.Equal(0, AdManager.arrayOfInititials[0].interstitialAdCounter);
        Assert.True(AdManager.arrayOfBanners[0].IsLoaded());
        Assert.Equal(0, t.World.MainThread.PendingCount);
    }
}
