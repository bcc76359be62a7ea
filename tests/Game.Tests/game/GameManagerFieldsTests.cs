/*
 * Uses reflection to hold the declaration order and group headings of GameManager's fields, which
 * designers see. DeclaredFields supplies the ordered fields to both tests, and DesignerName turns
 * property storage back into the property's name.
 */
using System.Reflection;
using Hoofbeat.Engine;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.game;

public sealed class GameManagerFieldsTests
{
    // An auto-property's storage is named "<name>k__BackingField"; designers know it by the property's name.
    private static string DesignerName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>
    /// GetFields promises no order, so the metadata token is used to get declaration order.
    /// DeclaredOnly keeps inherited fields out.
    /// </summary>
    private static List<FieldInfo> DeclaredFields() =>
        typeof(GameManager)
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .ToList();

    [Fact]
    public void Designers_see_the_horse_the_round_settings_the_wallet_and_the_round_state_in_that_order()
    {
        string[] designed =
        {
            "horse", "coinsRewardPerStar", "goodValue", "PerfectValue", "onPerfectJump", "coins", "gems",
            "stars", "jumps", "canJump", "currentScore", "currentJumpZoneIndex", "distanceToNextJumpZone",
            "timeSpentPlaying", "isPlaying",
        };
        // Other fields are filtered out, so adding one breaks nothing, while a renamed, removed or
        // moved field from the list fails.
        var order = DeclaredFields().Select(DesignerName).Where(designed.Contains).ToArray();
        Assert.Equal(designed, order);
    }

    [Theory]
    [InlineData("coinsRewardPerStar", "Rewarding")]
    [InlineData("jumps", "Jumping")]
    public void The_reward_and_the_course_open_their_designer_groups(string field, string heading)
    {
        // Compares the raw field name, so turning the field into an auto-property makes Single
        // throw.
        var declared = DeclaredFields().Single(f => f.Name == field);
        Assert.Equal(heading, declared.GetCustomAttribute<DesignerHeadingAttribute>()?.Heading);
    }
}
