/*
 * Chooses how SliderTutorial compares the slider's last value with its target.
 */
namespace Game.Tutorials;

public enum SliderValueCheckType
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    NotEqual = 3,
}
