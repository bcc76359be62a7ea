using System.Numerics;
using Game;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Navigation;

namespace Hoofbeat.Game.Tests.ai;

/// <summary>
/// A horse standing at the origin with only its AI added (the agent and animator come with it),
/// a target marker of its own, and a record of every number the animator was sent.
/// </summary>
internal sealed class HorseAIFixture
{
    public HorseAI AI = null!;
    public Transform Target = null!;
    public readonly List<int> Sent = new();

    public NavigationAgent Agent => AI.agent;
    public Animator Anim => AI.anim;
    public int AnimValue => Anim.GetInteger("state");

    public static HorseAIFixture Load(TestWorld t, AIState entry = AIState.Idle, float stoppingDistance = 0.5f, Action<HorseAIFixture>? extra = null)
    {
        var f = new HorseAIFixture();
        t.LoadScene("Paddock", _ =>
        {
            var horse = new SceneObject("Horse");
            f.AI = horse.AddComponent<HorseAI>();
            f.AI.entryState = entry;
            f.Target = new SceneObject("Horse target").Transform;
            f.AI.target = f.Target;
            extra?.Invoke(f);
        });
        f.Agent.StoppingDistance = stoppingDistance;
        f.Anim.ParameterChanged += (a, hash) => f.Sent.Add(a.GetInteger(hash));
        return f;
    }

    /// <summary>A route of waypoints along x at 10, 20, 30, …</summary>
    public static WaypointsContainer Route(WaypointsType type, int count)
    {
        var route = new SceneObject("Route").AddComponent<WaypointsContainer>();
        route.type = type;
        route.wayPoints = Enumerable.Range(0, count).Select(i =>
        {
            var p = new SceneObject("Waypoint " + i).Transform;
            p.Position = new Vector3(10f * (i + 1), 0f, 0f);
            return p;
        }).ToArray();
        return route;
    }
}
