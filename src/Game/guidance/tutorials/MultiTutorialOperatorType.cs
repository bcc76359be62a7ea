/*
 * Logical operators with explicit numbers, so reordering the members changes no value.
 */
namespace Game.Tutorials;

public enum MultiTutorialOperatorType
{
    And = 0,
    Or = 1,
    Not = 2,
}
