using Hoofbeat.Engine;

namespace Game;

/// <summary>A tab and the panel shown while it is chosen.</summary>
[Serializable]
public sealed class TabElment
{
    public Tab? tab;
    public SceneObject? panel;

    public void Select()
    {
        tab?.Select();
        panel?.SetActive(true);
    }

    public void DeSelect()
    {
        tab?.DeSelect();
        panel?.SetActive(false);
    }
}
