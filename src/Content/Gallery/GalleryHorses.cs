using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Gallery;

/// <summary>Two rows of procedural horses behind the props, one in each pose, each named by a floating label.</summary>
internal static class GalleryHorses
{
    private static readonly HorseCoat[] Coats = { HorseCoat.Bay, HorseCoat.Chestnut, HorseCoat.Grey, HorseCoat.Palomino, HorseCoat.Black, HorseCoat.Dun, HorseCoat.Pinto, HorseCoat.Bay };
    private static readonly HorseHair[] Hairs = { HorseHair.Black, HorseHair.Flaxen, HorseHair.White, HorseHair.Flaxen, HorseHair.Black, HorseHair.Brown, HorseHair.White, HorseHair.Auburn };

    public static void Build()
    {
        var poses = Enum.GetValues<AIAnimationState>();
        for (var i = 0; i < poses.Length; i++)
        {
            var row = i / 4;
            var column = i % 4;
            var o = new SceneObject("Horse " + poses[i]);
            o.Transform.Position = new Vector3(-3.9f + column * 2.6f + row * 1.0f, 0f, -2.0f - row * 3.2f);
            // Three-quarter view: the horse walks along −Z, turned towards the camera.
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(MathX.Up, (70f - column * 10f) * MathX.Deg2Rad);
            o.Transform.LocalScale = new Vector3(0.85f);
            var rig = HorseModel.Build(o, Coats[i], Hairs[i]);
            var animator = rig.GetComponent<HorsePoseAnimator>()!;
            animator.State = poses[i];
            // In place, so the stride needs a speed to follow.
            if (poses[i] == AIAnimationState.Walk) animator.SpeedOverride = HorseGait.WalkSpeed;
            if (poses[i] == AIAnimationState.Run) animator.SpeedOverride = HorseGait.GallopSpeed;
            o.AddComponent<GalleryTag>().Text = poses[i].ToString();
        }
    }
}
