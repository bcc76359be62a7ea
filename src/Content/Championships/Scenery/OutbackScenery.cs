/*
 * Fences both sides of the course, scatters trees, rocks and tufts through AlongCourse, and sets
 * two fixed hills far out.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using static Hoofbeat.Content.Championships.Scenery.SceneryParts;

namespace Hoofbeat.Content.Championships.Scenery;

/// <summary>The outback: orange sand, pale gum trees, red boulders, spinifex tufts and a far mesa.</summary>
internal static class OutbackScenery
{
    public static void Dress(SceneObject env, ChampionshipTheme theme)
    {
        var rail = MaterialLibrary.Paint(Color.FromHex("#C9A27A"));
        for (var side = -1; side <= 1; side += 2)
            Props.Fence(env, new Vector3(side * 5.5f, 0f, CourseFrom), new Vector3(side * 5.5f, 0f, CourseTo), 40, rail, 2);
        AlongCourse(10f, 30f, 12f, 31, (p, s) => Eucalyptus(env, p, 1.2f, s));
        // The spot's seed also varies the size: a hash of 0.5 gives a scale of 1.1.
        AlongCourse(7f, 16f, 9f, 32, (p, s) => Rock(env, p, 0.6f + PropParts.Hash(s, 7), Color.FromHex("#B8573A"), s));
        AlongCourse(6.5f, 14f, 5f, 33, (p, s) => Tuft(env, p, 0.9f, Color.FromHex("#C2B15C"), s));
        Hill(env, new Vector3(-70f, 0f, -130f), new Vector3(60f, 16f, 30f), Color.FromHex("#C0583A"), flatTop: true);
        // The mound starts 4 below ground, so its 12 units of height leave about 8 in view.
        Hill(env, new Vector3(80f, -4f, -60f), new Vector3(50f, 12f, 40f), Color.FromHex("#D9874F"));
    }
}
