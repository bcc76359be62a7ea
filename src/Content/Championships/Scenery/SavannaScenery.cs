/*
 * Fences the course and fills it through AlongCourse with four bands, from tufts close to the
 * rails out to hills 60 to 90 away.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using static Hoofbeat.Content.Championships.Scenery.SceneryParts;

namespace Hoofbeat.Content.Championships.Scenery;

/// <summary>The savanna: golden grass, flat-topped acacias, tall tufts, termite mounds and blue hills in a warm light.</summary>
internal static class SavannaScenery
{
    public static void Dress(SceneObject env, ChampionshipTheme theme)
    {
        var rail = MaterialLibrary.Paint(Color.FromHex("#8C6A4A"));
        for (var side = -1; side <= 1; side += 2)
            Props.Fence(env, new Vector3(side * 5.5f, 0f, CourseFrom), new Vector3(side * 5.5f, 0f, CourseTo), 36, rail, 1);
        AlongCourse(12f, 40f, 16f, 41, (p, s) => Acacia(env, p, 1.3f, s));
        AlongCourse(6.5f, 18f, 4f, 42, (p, s) => Tuft(env, p, 1.3f, Color.FromHex("#D9B45A"), s));
        // The mounds reuse the Hill shape at about human height; a step of 27 gives seven rows,
        // one mound on each side.
        AlongCourse(9f, 20f, 27f, 43, (p, s) => Hill(env, p, new Vector3(1.2f, 1.4f, 1.2f), Color.FromHex("#B07A4E")));
        AlongCourse(60f, 90f, 45f, 44, (p, s) => Hill(env, p + new Vector3(0f, -4f, 0f), new Vector3(50f, 14f, 40f), Color.FromHex("#A7A6B8")));
    }
}
