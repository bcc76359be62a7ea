namespace Game;

/// <summary>The number the horse's animator reads from its "state" parameter to pick an animation.</summary>
public enum AIAnimationState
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
