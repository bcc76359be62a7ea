namespace Hoofbeat.Content.Horse;

/// <summary>
/// What the horse is doing, as the integer the animator's "state" parameter carries. These
/// numbers are the contract with whatever drives the horse: the horse's behaviour code must
/// write the same values (0 idle … 7 run) or map its own states onto them.
/// </summary>
public enum HorsePose
{
    Idle = 0,
    Eat = 1,
    Drink = 2,
    Love = 3,
    Sleep = 4,
    Roar = 5,
    Walk = 6,
    Run = 7,
}
