/*
 * Lines the course with fences and hedges, scatters trees, flowers and low hills through
 * AlongCourse, and hangs a row of clouds. Each scatter has its own seed, which keeps their jitter
 * different.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using static Hoofbeat.Content.Championships.Scenery.SceneryParts;

namespace Hoofbeat.Content.Championships.Scenery;

/// <summary>Green English countryside: white rails, clipped hedges, round oaks, flowers and clouds.</summary>
internal static class CountrysideScenery
{
    public static void Dress(SceneObject env, ChampionshipTheme theme)
    {
        var hedge = Color.FromHex("#5E9E4F");
        for (var side = -1; side <= 1; side += 2)
        {
            Props.Fence(env, new Vector3(side * 5f, 0f, CourseFrom), new Vector3(side * 5f, 0f, CourseTo), 60);
            // Hedge grows towards −Z from its starting point, so it needs a positive length: 18 −
            // (−170) = 188.
            Hedge(env, new Vector3(side < 0 ? -9f : 15f, 0f, CourseFrom), CourseFrom - CourseTo, hedge);
        }
        AlongCourse(14f, 34f, 11f, 11, (p, s) => Props.Tree(env, p, 1.3f, s));
        AlongCourse(10.5f, 13f, 23f, 12, (p, s) => Props.Flowers(env, p, 1.4f, 22, s));
        AlongCourse(40f, 60f, 30f, 13, (p, s) => Hill(env, p + new Vector3(0f, -2f, 0f), new Vector3(26f, 9f, 30f), Color.FromHex("#9CCB7E")));
        // Heights cycle through 24, 27 and 30 while z runs from −60 to −186.
        for (var i = 0; i < 8; i++)
            Props.Cloud(env, new Vector3(-40f + i * 14f, 24f + (i % 3) * 3f, -60f - i * 18f), 2.2f, i);
    }
}
