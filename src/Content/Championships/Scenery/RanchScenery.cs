/*
 * Builds the show arena: fixed rows of flags and grandstands and two barns, then bales, trees and
 * hills scattered by AlongCourse.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using static Hoofbeat.Content.Championships.Scenery.SceneryParts;

namespace Hoofbeat.Content.Championships.Scenery;

/// <summary>A ranch-style show arena: timber rails, red-white-blue flags, a grandstand, a red barn and hay.</summary>
internal static class RanchScenery
{
    public static void Dress(SceneObject env, ChampionshipTheme theme)
    {
        var timber = MaterialLibrary.FenceBrown;
        for (var side = -1; side <= 1; side += 2)
            Props.Fence(env, new Vector3(side * 5.5f, 0f, CourseFrom), new Vector3(side * 5.5f, 0f, CourseTo), 50, timber, 3);

        var flagColours = new[] { Palette.ShowRed, Palette.ShowWhite, Palette.ShowBlue };
        var n = 0;
        // The colour index advances with z, giving 21 flags from 18 down to −162 in a repeating
        // three-colour order.
        for (var z = CourseFrom; z > CourseTo; z -= 9f, n++)
            Flag(env, new Vector3(-6.5f, 0f, z), flagColours[n % 3]);

        // Five stands, from −10 to −146. Each is 24 wide and turned along the course, so a step of
        // 34 leaves about 10 between them.
        for (var z = -10f; z > CourseTo; z -= 34f)
            Grandstand(env, new Vector3(-14f, 0f, z), 90f, 24f, Color.FromHex("#E9E2D4"), Palette.ShowBlue);
        Props.Barn(env, new Vector3(-30f, 0f, -80f), 90f, 12f, 10f, 5f);
        Props.Barn(env, new Vector3(26f, 0f, -140f), -90f, 10f, 8f, 4.5f);
        // Spot seeds here are 21000 + k, with k even on the left side, so the last argument is
        // true on the left and false on the right.
        AlongCourse(8f, 11f, 14f, 21, (p, s) => Props.HayBale(env, p, PropParts.Hash(s, 4) * 90f, s % 2 == 0));
        AlongCourse(30f, 50f, 20f, 22, (p, s) => Props.Tree(env, p, 1.2f, s));
        AlongCourse(60f, 80f, 40f, 23, (p, s) => Hill(env, p + new Vector3(0f, -3f, 0f), new Vector3(34f, 12f, 34f), Color.FromHex("#B9C98A")));
    }
}
