/*
 * Checks that ActiveImages starts painting the sprites of active images on worker threads and
 * returns how many it started. The sprites get painting callbacks that record their runs and
 * signal an event, so a test can wait for the workers before it reads Pixels. Reading gives the
 * finished picture, or paints on the reading thread if the worker's attempt failed.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

/// <summary>The pictures of the images showing, painted on workers before the first frame draws them.</summary>
public sealed class PaintAheadTests
{
    /// <summary>
    /// Bounds each wait, so a painting that never starts fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_sprites_of_showing_images_are_painted_once_each_on_workers_and_hidden_ones_are_left()
    {
        using var rig = new UiRig();
        using var done = new CountdownEvent(2);
        var paintedOn = new System.Collections.Concurrent.ConcurrentBag<int>();
        Sprite Counted(string name) => Sprite.Painted(name, 1, 1, () =>
        {
            paintedOn.Add(Environment.CurrentManagedThreadId);
            // The event counts one painting each for shared and own; a third signal would throw.
            done.Signal();
            return new byte[4];
        });
        var shared = Counted("shared");
        var own = Counted("own");
        var hiddenPainted = false;
        var hidden = Sprite.Painted("hidden", 1, 1, () => { hiddenPainted = true; return new byte[4]; });
        UiFactory.Image(rig.Root, shared, Vector2.Zero, Vector2.One);
        UiFactory.Image(rig.Root, shared, Vector2.Zero, Vector2.One);
        UiFactory.Image(rig.Root, own, Vector2.Zero, Vector2.One);
        UiFactory.Image(rig.Root, hidden, Vector2.Zero, Vector2.One).SceneObject.SetActive(false);
        var ready = UiFactory.Image(rig.Root, null, Vector2.Zero, Vector2.One);
        ready.Sprite = Sprite.FromPixels("ready", 1, 1, new byte[4]);

        // Five images give 2: shared is used twice but counted once, hidden is inactive, and ready
        // already has its pixels.
        Assert.Equal(2, PaintAhead.ActiveImages(rig.World));
        Assert.True(done.Wait(Guard));

        // Reading waits for a painting still finishing, and paints nothing again.
        Assert.NotNull(shared.Pixels);
        Assert.NotNull(own.Pixels);
        Assert.Equal(2, paintedOn.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, paintedOn);
        Assert.False(hidden.IsPainted);
        Assert.False(hiddenPainted);
        // Nothing showing is left unpainted, so a second call starts no work.
        Assert.Equal(0, PaintAhead.ActiveImages(rig.World));
    }

    [Fact]
    public void A_painting_that_fails_on_a_worker_is_tried_again_where_it_is_read_and_fails_there()
    {
        using var rig = new UiRig();
        using var tried = new ManualResetEventSlim();
        var attempts = 0;
        var broken = Sprite.Painted("broken", 1, 1, () =>
        {
            // Interlocked because the callback runs on a worker and again on the test's thread.
            Interlocked.Increment(ref attempts);
            tried.Set();
            throw new InvalidOperationException("no paint");
        });
        UiFactory.Image(rig.Root, broken, Vector2.Zero, Vector2.One);

        Assert.Equal(1, PaintAhead.ActiveImages(rig.World));
        Assert.True(tried.Wait(Guard));
        // The worker's attempt has ended once the sprite's lock is free again; reading takes it.
        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => broken.Pixels).Message);
        // One attempt by the worker and one by the read; the failure is not kept as a result.
        Assert.Equal(2, attempts);
        Assert.False(broken.IsPainted);
    }
}
