namespace Hoofbeat.Engine.Tests.Threading;

/// <summary>The machine's default quality level, told by the thread opening the window while a scene builds on another.</summary>
public sealed class DefaultQualityLevelWaitTests
{
    [Theory]
    [InlineData(true, 0, 0)]
    // No window after all, so no renderer to tell of: the reader gets the default as it was.
    [InlineData(false, 0, 2)]
    public void A_read_on_another_thread_waits_until_the_level_is_told(bool told, int level, int expected)
    {
        using var t = new TestWorld();
        var services = t.World.Services;
        services.ExpectDefaultQualityLevel();
        var read = -1;
        var reader = new Thread(() => read = services.DefaultQualityLevel);
        reader.Start();
        // Until the reader blocks, or (if it did not wait) has finished with the level as it was.
        while ((reader.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) == 0) Thread.Yield();
        Assert.Equal(-1, read);

        if (told) services.SetDefaultQualityLevel(level);
        else services.KeepDefaultQualityLevel();
        reader.Join();

        Assert.Equal(expected, read);
        Assert.Equal(expected, services.QualityLevel);
        Assert.Equal(expected, services.DefaultQualityLevel);
    }

    [Fact]
    public void The_thread_that_is_to_tell_the_level_is_stopped_from_waiting_for_itself()
    {
        using var t = new TestWorld();
        var services = t.World.Services;
        services.ExpectDefaultQualityLevel();
        Assert.Throws<InvalidOperationException>(() => services.DefaultQualityLevel);
        services.SetDefaultQualityLevel(1);
        Assert.Equal(1, services.DefaultQualityLevel);
    }

    [Fact]
    public void Said_on_behalf_of_the_window_s_thread_the_world_s_own_thread_waits_and_the_window_s_is_stopped()
    {
        using var t = new TestWorld();
        var services = t.World.Services;
        var window = Environment.CurrentManagedThreadId;
        var read = -1;
        var reader = new Thread(() =>
        {
            // The thread that made the world promises for the window's thread, then reads.
            services.ExpectDefaultQualityLevel(window);
            read = services.DefaultQualityLevel;
        });
        reader.Start();
        while ((reader.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) == 0) Thread.Yield();
        Assert.Equal(-1, read);
        Assert.Throws<InvalidOperationException>(() => services.DefaultQualityLevel);

        services.SetDefaultQualityLevel(1);
        reader.Join();
        Assert.Equal(1, read);
    }

    [Fact]
    public void A_level_chosen_before_the_default_is_told_stays_chosen()
    {
        using var t = new TestWorld();
        var services = t.World.Services;
        services.ExpectDefaultQualityLevel();
        Worker.Run(() => services.QualityLevel = 0);
        services.SetDefaultQualityLevel(1);
        Assert.Equal(0, services.QualityLevel);
        Assert.Equal(1, Worker.Run(() => services.DefaultQualityLevel));
    }
}
