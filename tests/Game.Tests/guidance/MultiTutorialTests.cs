/*
 * Checks how MultiTutorial combines its member steps under And, Or and Not. Build turns a pattern
 * such as "x-" into members, starts them through the multi step and signals the marked ones;
 * Completed then writes their HasCompleted flags back as a pattern. A signalled member only
 * becomes completed when it is checked, so comparing the two patterns shows how far the check
 * went. The last test runs such a step inside a TutorialPlayer.
 */
using Game.Tutorials;

namespace Hoofbeat.Game.Tests.guidance;

public sealed class MultiTutorialTests
{
    /// <summary>Members given as a pattern: 'x' holds its condition, '-' does not.</summary>
    private static (MultiTutorial Multi, CustomTutorial[] Members) Build(TutorialFixture f, MultiTutorialOperatorType op, string pattern)
    {
        var members = new CustomTutorial[pattern.Length];
        for (var i = 0; i < pattern.Length; i++) members[i] = f.CustomStep("m" + i);
        var multi = f.Step<MultiTutorial>("multi");
        multi.operation = op;
        multi.tutorials = members;
        multi.StartTutorial();
        // The signals have to follow StartTutorial, because a CustomTutorial ignores Complete
        // until it has started.
        for (var i = 0; i < pattern.Length; i++)
            if (pattern[i] == 'x') members[i].Complete();
        return (multi, members);
    }

    private static string Completed(CustomTutorial[] members) => string.Concat(members.Select(m => m.HasCompleted ? 'x' : '-'));

    /// <summary>
    /// And stops at the first member that fails, so "x-x" ends as "x--". Or and Not stop at the
    /// first that holds, so "-xx" ends as "-x-" and "xxx" as "x--". With no members, And and Not
    /// complete but Or does not. The cast value 9 checks no member and does not complete.
    /// </summary>
    [Theory]
    [InlineData(MultiTutorialOperatorType.And, "xxx", true, "xxx")]
    [InlineData(MultiTutorialOperatorType.And, "x-x", false, "x--")]
    [InlineData(MultiTutorialOperatorType.And, "", true, "")]
    [InlineData(MultiTutorialOperatorType.Or, "-x-", true, "-x-")]
    [InlineData(MultiTutorialOperatorType.Or, "-xx", true, "-x-")]
    [InlineData(MultiTutorialOperatorType.Or, "---", false, "---")]
    [InlineData(MultiTutorialOperatorType.Or, "", false, "")]
    [InlineData(MultiTutorialOperatorType.Not, "---", true, "---")]
    [InlineData(MultiTutorialOperatorType.Not, "-x-", false, "-x-")]
    [InlineData(MultiTutorialOperatorType.Not, "xxx", false, "x--")]
    [InlineData(MultiTutorialOperatorType.Not, "", true, "")]
    [InlineData((MultiTutorialOperatorType)9, "xx", false, "--")]
    public void Members_are_checked_in_order_up_to_the_deciding_one(MultiTutorialOperatorType op, string holding, bool completes, string completedAfter)
    {
        using var f = new TutorialFixture();
        var (multi, members) = Build(f, op, holding);
        Assert.Equal(completes, multi.CheckForCompletion());
        Assert.Equal(completedAfter, Completed(members));
    }

    [Fact]
    public void A_refused_start_still_starts_the_members_and_a_reset_leaves_them_alone()
    {
        using var f = new TutorialFixture();
        var (multi, members) = Build(f, MultiTutorialOperatorType.And, "x-");
        multi.CheckForCompletion();
        // Only this member is reset; the multi step is still running, so its next StartTutorial is
        // refused and yet has to start the member again.
        members[1].ResetTutorial();
        multi.StartTutorial();
        Assert.True(members[1].HasStarted);

        multi.ResetTutorial();
        Assert.True(members[0].HasCompleted);
        Assert.True(members[1].HasStarted);
    }

    [Fact]
    public void A_player_step_of_Or_over_a_button_and_a_signal_completes_on_either()
    {
        using var f = new TutorialFixture();
        var button = f.ButtonStep("jump button");
        var key = f.CustomStep("space");
        var either = f.Step<MultiTutorial>("jump");
        either.operation = MultiTutorialOperatorType.Or;
        either.tutorials = new Tutorial[] { button, key };
        var player = f.Player(either);
        player.SceneObject.SetActive(true);
        // The button is never pressed, so the step can complete through its second member alone,
        // and the player, having no other step, stops in the same frame.
        key.Complete();
        f.Test.Frame();
        Assert.True(either.HasCompleted);
        Assert.False(player.isPlaying);
        Assert.False(button.HasCompleted);
    }
}
