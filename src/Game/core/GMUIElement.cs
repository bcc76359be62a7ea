using Hoofbeat.Engine;

namespace VOVIZUZ.UI;

/// <summary>Base of the toolkit's UI components: knows its own rectangle transform.</summary>
public abstract class GMUIElement : Component
{
    protected RectTransform? rectTransform;

    public RectTransform? RectTransform => rectTransform;

    protected override void OnCreated() => Initialize();

    protected virtual void Initialize() => rectTransform = SceneObject.Transform as RectTransform;
}
