using Hoofbeat.Engine;

/// <summary>
/// Places copies of a template at free spots of an area. Its frame hooks do nothing; the game
/// calls <see cref="Spawn"/> when a round starts.
/// </summary>
public class Spawner : Component
{
    public Template? template;
    public int count;
    public RandomPositionmatcher? area;

    /// <summary>Makes <see cref="count"/> copies (each parented to this object) and returns how many found a spot.</summary>
    public int Spawn()
    {
        if (template == null || area == null)
        {
            Log.Warning($"Spawner on '{Name}' needs a template and an area; nothing is spawned.");
            return 0;
        }
        var placed = 0;
        for (var i = 0; i < count; i++)
        {
            var copy = World.Instantiate(template, parent: Transform);
            if (area.MoveToRandomSpot(copy.Transform)) placed++;
            else World.Destroy(copy);
        }
        return placed;
    }
}
