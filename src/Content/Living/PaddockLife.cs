using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.Living;

/// <summary>
/// The paddock horse at large while the player tidies up: it ambles over the grass, grazes by the
/// flowers and drinks at the trough. The scene's own grazing loop and the love it shows at the end
/// are care poses the wandering waits for.
/// </summary>
public static class PaddockLife
{
    public static HorseWander Build(SceneShellResult shell)
    {
        var env = shell.Environment;
        var area = HorseLife.Area(env, new Vector2(-7f, -5f), new Vector2(5f, 3.5f));
        var route = HorseLife.Route(env,
            shell.Horse.Root.Transform.Position,
            new Vector3(-4.0f, 0f, 1.4f),
            new Vector3(-5.0f, 0f, -3.2f),
            new Vector3(2.6f, 0f, -3.4f),
            new Vector3(0.9f, 0f, -1.2f),
            new Vector3(-1.6f, 0f, 0.9f));
        // Facing the trough at (-5, 2), head over the water.
        HorseLife.Activity(route, 1, AIAnimationState.Drink, 4f, 7f, 120f);
        HorseLife.Activity(route, 2, AIAnimationState.Eat, 5f, 9f);
        HorseLife.Activity(route, 3, AIAnimationState.Eat, 5f, 9f);
        return HorseLife.AddWandering(shell, area, route);
    }
}
