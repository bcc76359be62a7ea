/*
 * Builds a test world whose scene holds one horse made by HorseModel.Build, and hands out its
 * owner, rig and pose animator for a test to drive or inspect until Dispose closes the world.
 */
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Horse;

namespace Hoofbeat.Content.Tests.Horse;

/// <summary>A fresh world with one horse standing at the origin.</summary>
internal sealed class HorseScene : IDisposable
{
    public HorseScene(HorseCoat coat = HorseCoat.Bay, HorseHair hair = HorseHair.Black, bool animate = true)
    {
        World = new TestWorld();
        World.LoadScene("Paddock", _ =>
        {
            Owner = new SceneObject("Horse");
            Rig = HorseModel.Build(Owner, coat, hair, animate);
        });
        // Read after LoadScene, because Rig is assigned inside the scene's callback.
        Poser = Rig.GetComponent<HorsePoseAnimator>();
    }

    public TestWorld World { get; }
    public SceneObject Owner { get; private set; } = null!;
    public HorseRig Rig { get; private set; } = null!;
    public HorsePoseAnimator? Poser { get; }

    public void Dispose() => World.Dispose();
}
