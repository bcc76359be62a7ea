using Hoofbeat.Engine;

/// <summary>Switches a random one of its objects on or off; an empty list does nothing.</summary>
public class RandomGameObjectActivator : Component
{
    public SceneObject[] gameObjects = Array.Empty<SceneObject>();

    private Random _random = Random.Shared;

    /// <summary>Replaces the source of randomness (tests pin it to a seed).</summary>
    public void UseRandom(Random random) => _random = random ?? Random.Shared;

    /// <summary>Activates one at random; it may already be active.</summary>
    public void EnableRandom()
    {
        if (gameObjects.Length == 0) return;
        gameObjects[_random.Next(gameObjects.Length)]?.SetActive(true);
    }

    /// <summary>Deactivates one at random; it may already be inactive.</summary>
    public void DisableRandom()
    {
        if (gameObjects.Length == 0) return;
        gameObjects[_random.Next(gameObjects.Length)]?.SetActive(false);
    }

    public void DisableAll()
    {
        foreach (var o in gameObjects) o?.SetActive(false);
    }
}
