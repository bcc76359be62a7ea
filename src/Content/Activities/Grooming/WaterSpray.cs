/*
 * Shows, animates and sounds the shower's water. Build creates a root that carries this component
 * and the looping sound, with the cone and droplets under a separate body object. OnFrame then
 * compares the shower and pointer state with whether the body is visible, switches both picture
 * and sound on a change, and moves the droplets while the water runs.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Activities.Grooming;

/// <summary>
/// The shower's water: a translucent cone of spray with droplets falling through it. It runs
/// while the shower is in hand and the pointer held, and rests hidden otherwise.
/// </summary>
public sealed class WaterSpray : Component
{
    public Shower shower = null!;
    public Transform[] droplets = Array.Empty<Transform>();
    public SceneObject body = null!;
    /// <summary>
    /// Distance a droplet drops in one cycle, in the body's local units.
    /// </summary>
    public float fall = 0.45f;
    public AudioSource? sound;

    /// <summary>
    /// Advances only while the water runs, so the droplets resume where they stopped.
    /// </summary>
    private float _time;

    protected override void OnFrame()
    {
        var running = shower != null && shower.IsActiveAndEnabled && GameInput.PointerHeld;
        // Acts only when the state changes; otherwise Play would be called again on each frame of
        // a held pointer.
        if (body != null && body.ActiveSelf != running)
        {
            body.SetActive(running);
            if (running) sound?.Play();
            else sound?.Stop();
        }
        if (!running) return;
        _time += GameTime.DeltaTime;
        for (var i = 0; i < droplets.Length; i++)
        {
            // Each droplet makes 2.2 falls a second, offset by its share of the cycle so they are
            // evenly staggered. Droplet 0 at 0.5 seconds has phase 0.1, which puts it 0.045 down
            // and 0.062 from the axis.
            var phase = (_time * 2.2f + i / (float)droplets.Length) % 1f;
            // Steps of 2.4 radians, about 137.5 degrees, scatter neighbouring droplets around the
            // axis.
            var angle = i * 2.4f;
            var spread = 0.05f + 0.12f * phase;
            droplets[i].LocalPosition = new Vector3(MathX.Cos(angle) * spread, -phase * fall, MathX.Sin(angle) * spread);
        }
    }

    public static WaterSpray Build(Shower shower)
    {
        var root = new SceneObject("Water Effect");
        // Only this child is hidden when the water stops. The component sits on the root, which
        // must stay active for OnFrame to run and switch the water on again.
        var body = root.CreateChild("Spray", Vector3.Zero);
        var water = new Material("Spray", Palette.WaterBlue.WithAlpha(0.45f)) { Transparent = true, Glossiness = 0.9f };
        var drop = new Material("Droplet", Color.FromHex("#7CC4F2").WithAlpha(0.75f)) { Transparent = true, Glossiness = 0.9f };
        var cone = body.CreateChild("Cone", new Vector3(0f, -0.2f, 0f));
        cone.Transform.LocalScale = new Vector3(0.3f, -0.4f, 0.3f); // tip up at the nozzle
        var coneRenderer = cone.AddComponent<MeshRenderer>();
        coneRenderer.Mesh = Primitives.Cone(12, flat: false);
        coneRenderer.SharedMaterials = new[] { water };
        var droplets = new Transform[7];
        for (var i = 0; i < droplets.Length; i++)
        {
            var d = body.CreateChild("Droplet", Vector3.Zero);
            d.Transform.LocalScale = new Vector3(0.05f, 0.075f, 0.05f);
            var r = d.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Sphere(8, flat: false);
            r.SharedMaterials = new[] { drop };
            droplets[i] = d.Transform;
        }
        var spray = root.AddComponent<WaterSpray>();
        spray.shower = shower;
        spray.body = body;
        spray.droplets = droplets;
        spray.sound = root.AddComponent<AudioSource>();
        spray.sound.Clip = Audio.GameSounds.Splash;
        spray.sound.Loop = true;
        spray.sound.Volume = 0.6f;
        // Starts hidden and silent, so the first frame with the water running counts as a change
        // and starts both.
        body.SetActive(false);
        return spray;
    }
}
