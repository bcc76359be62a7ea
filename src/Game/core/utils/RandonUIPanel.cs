using Hoofbeat.Engine;

/// <summary>Shows exactly one of its panels, chosen at random, each time it is enabled.</summary>
public class RandonUIPanel : Component
{
    public SceneObject[] RandomUIPanels = Array.Empty<SceneObject>();
    public int randomValue;

    private Random _random = Random.Shared;

    public void UseRandom(Random random) => _random = random ?? Random.Shared;

    protected override void OnEnabled()
    {
        foreach (var panel in RandomUIPanels) panel?.SetActive(false);
        SetActiveRandomUIPanel();
    }

    /// <summary>Activates one panel at random; the others are left as they are. An empty list shows nothing.</summary>
    public void SetActiveRandomUIPanel()
    {
        if (RandomUIPanels.Length == 0) return;
        randomValue = _random.Next(RandomUIPanels.Length);
        RandomUIPanels[randomValue]?.SetActive(true);
    }
}
