namespace Game.Tutorials;

/// <summary>
/// A step made of other steps: it starts them all and completes when they answer together by the
/// operator. Checking a member completes it when its condition holds, so members complete in
/// array order as far as each check gets.
/// </summary>
public class MultiTutorial : Tutorial
{
    public MultiTutorialOperatorType operation = MultiTutorialOperatorType.And;
    public Tutorial[] tutorials = Array.Empty<Tutorial>();

    public override void StartTutorial()
    {
        base.StartTutorial();
        if (tutorials == null) return;
        foreach (var t in tutorials) t?.StartTutorial();
    }

    protected override bool IsValid()
    {
        var members = tutorials ?? Array.Empty<Tutorial>();
        switch (operation)
        {
            case MultiTutorialOperatorType.And:
                foreach (var t in members)
                    if (t == null || !t.CheckForCompletion()) return false;
                return true;
            case MultiTutorialOperatorType.Or:
                foreach (var t in members)
                    if (t != null && t.CheckForCompletion()) return true;
                return false;
            case MultiTutorialOperatorType.Not:
                foreach (var t in members)
                    if (t != null && t.CheckForCompletion()) return false;
                return true;
            default:
                return false;
        }
    }
}
