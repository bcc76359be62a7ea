using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Data;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.Utils;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Shell;

/// <summary>The scene's horse: the model, its animator and collider, the selection and the game manager.</summary>
public sealed record HorseStageResult(SceneObject Root, HorseRig Rig, Animator Animator, Game.Horse Horse, GameManager Manager);

/// <summary>Puts the current horse into a scene with everything the game's classes expect around it.</summary>
public static class HorseStage
{
    /// <summary>Half extents of the horse's body for ray casts and touch, in the model's units.</summary>
    public static readonly Vector3 BodySize = new(0.75f, 1.45f, 2.3f);

    public static HorseStageResult Spawn(Vector3 position, float yawDegrees, Action<GameManager>? configureManager = null)
    {
        // The manager comes to life first, so the wallet is loaded before anything shows it.
        var managerObject = new SceneObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        // Each scene has its own manager: the wallet is stored as a scene closes and read as the next opens.
        manager.destroyOnLoad = true;

        var root = new SceneObject("Horse") { Layer = Layers.Horse, Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.Rotation = MathX.Euler(0, yawDegrees, 0);
        var animator = root.AddComponent<Animator>();
        animator.SetInteger("state", (int)AIAnimationState.Idle);
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 1.05f, 0);
        collider.Size = BodySize;

        var horses = HorseCatalog.Horses(World.Current);
        var rig = HorseModel.Build(root, horses[0].skin, horses[0].hair);

        var renderers = rig.SkinRenderers.ToArray();
        var skin = root.AddComponent<MaterialChanger>();
        skin.renderers = renderers;
        skin.indexes = new[] { HorseMeshes.SkinSlot };
        var hair = root.AddComponent<MaterialChanger>();
        hair.renderers = renderers;
        hair.indexes = new[] { HorseMeshes.HairSlot };

        root.AddComponent<HoofBeats>();
        var horse = root.AddComponent<Game.Horse>();
        horse.horses = horses;
        horse.skinMaterialChanger = skin;
        horse.hairMaterialChanger = hair;

        manager.horse = horse;
        configureManager?.Invoke(manager);
        var result = new HorseStageResult(root, rig, animator, horse, manager);
        // The horse wears the coat and tack its player chose, in every scene.
        Shop.HorseWardrobe.Dress(result);
        return result;
    }
}
