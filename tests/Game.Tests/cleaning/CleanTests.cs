/*
 * Counts five IncrementValue calls on a Clean component and checks, through one shared log, how
 * its step and goal events interleave.
 */
using Game;

namespace Hoofbeat.Game.Tests.cleaning;

public sealed class CleanTests
{
    /// <summary>
    /// The goal is met only when the count lands on requiredValue: the third step for 3, but no
    /// step for 0 or -2, since counting begins at 1.
    /// </summary>
    [Theory]
    [InlineData(3, "step,step,step,goal,step,step")]
    [InlineData(1, "step,goal,step,step,step,step")]
    [InlineData(0, "step,step,step,step,step")]
    [InlineData(-2, "step,step,step,step,step")]
    public void The_goal_is_raised_after_its_step_on_the_step_that_reaches_it_and_never_again(int required, string expected)
    {
        using var t = new TestWorld();
        Clean clean = null!;
        var log = new List<string>();
        t.LoadScene("Paddock", _ => clean = new SceneObject("Muck").AddComponent<Clean>());
        clean.requiredValue = required;
        clean.onValueIncremented.AddListener(() => log.Add("step"));
        clean.onValueAchieved.AddListener(() => log.Add("goal"));
        for (var i = 0; i < 5; i++) clean.IncrementValue();
        Assert.Equal(expected, string.Join(",", log));
        Assert.Equal(5, clean.currentValue);
    }
}
