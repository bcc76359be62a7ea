using Hoofbeat.Engine;

/// <summary>
/// Moves its object under another parent and remembers where it came from, so it can go back;
/// every move remembers, so going back twice swaps between the two parents.
/// </summary>
public class ParentRememberer : Component
{
    public Transform? oldParent;
    public int oldSiblingIndex;

    protected override void OnCreated()
    {
        oldParent = Transform.Parent;
        oldSiblingIndex = Transform.GetSiblingIndex();
    }

    public void SetParent(Transform? parent, int siblingIndex)
    {
        if (!Move(parent)) return;
        Transform.SetSiblingIndex(siblingIndex);
    }

    public void SetParent(Transform? parent) => Move(parent);

    public void SetParentToOldParent() => SetParent(oldParent);

    public void SetOldParentAndSiblingIndex() => SetParent(oldParent, oldSiblingIndex);

    private bool Move(Transform? parent)
    {
        if (ReferenceEquals(parent, Transform.Parent)) return false;
        oldParent = Transform.Parent;
        oldSiblingIndex = Transform.GetSiblingIndex();
        Transform.SetParent(parent, true);
        return true;
    }
}
