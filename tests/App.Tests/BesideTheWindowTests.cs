namespace Hoofbeat.App.Tests;

/// <summary>The first scene built on a thread of its own while the calling thread opens the window.</summary>
public sealed class BesideTheWindowTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_opens_on_the_calling_thread_and_the_build_on_another_and_both_answers_come_back(bool opens)
    {
        var caller = Environment.CurrentManagedThreadId;
        int builtOn = 0, openedOn = 0;
        var result = BesideTheWindow.Build(() => { builtOn = Environment.CurrentManagedThreadId; return "built"; }, () => { openedOn = Environment.CurrentManagedThreadId; return opens; }, out var opened);
        Assert.Equal("built", result);
        Assert.Equal(opens, opened);
        Assert.Equal(caller, openedOn);
        Assert.NotEqual(caller, builtOn);
    }

    [Fact]
    public void A_failing_build_throws_its_own_exception_on_the_calling_thread_after_the_window_opened()
    {
        var windowOpened = false;
        var e = Assert.Throws<FileNotFoundException>(() => BesideTheWindow.Build<bool>(() => throw new FileNotFoundException("no yard"), () => windowOpened = true, out _));
        Assert.Equal("no yard", e.Message);
        Assert.True(windowOpened);
    }

    [Fact]
    public void A_window_that_throws_lets_the_build_finish_before_the_failure_goes_on()
    {
        using var release = new ManualResetEventSlim();
        var buildDone = false;
        var e = Assert.Throws<InvalidOperationException>(() => BesideTheWindow.Build(() =>
        {
            release.Wait();
            // A build that is still at work for a while after the window failed.
            Thread.SpinWait(2_000_000);
            buildDone = true;
            return true;
        }, () =>
        {
            // The build is still held up when the window fails.
            release.Set();
            throw new InvalidOperationException("no GL");
        }, out _));
        Assert.Equal("no GL", e.Message);
        Assert.True(buildDone);
    }
}
