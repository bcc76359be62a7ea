using VOVIZUZ.Events;

namespace Game.Tutorials;

/// <summary>A step that completes when designer wiring calls <see cref="Complete"/> while it runs.</summary>
[EventComponentMenu("Game/Tutorials/Custom Tutorial")]
public class CustomTutorial : Tutorial
{
    public bool _complete;

    public override void ResetTutorial()
    {
        base.ResetTutorial();
        _complete = false;
    }

    public void Complete()
    {
        if (HasStarted) _complete = true;
    }

    protected override bool IsValid() => _complete;
}
