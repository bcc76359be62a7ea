/*
 * Drives the Soap and Shower tools with scripted pointer input against a box-shaped horse and
 * checks the blobs, water, cursors and events. Build assembles the scene and returns a Stall,
 * whose Events list records the increments of both tools in order. A test then places the pointer
 * with Hold and runs Frame, in which an enabled tool acts on whatever its ray from the pointer
 * hits first. Soap leaves tagged blobs that the shower later removes, so the tools affect each
 * other only through objects in the scene.
 */
using System.Numerics;
using Game;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Game.Tests.cleaning;

public sealed class WashingTests
{
    private const int BlobLayer = Layers.Interactable;
    private static readonly Vector2 Middle = new(640f, 360f);
    private static readonly Vector2 Flank = new(740f, 360f);
    /// <summary>
    /// Blobs are in the mask along with the coat, so a ray stops at foam in front of the horse.
    /// That lets the soap notice a covered spot and the shower find something to rinse.
    /// </summary>
    private static readonly LayerMask HorseAndFoam = LayerMask.Of(Layers.Horse).With(BlobLayer);

    /// <summary>A camera at the origin looking down −Z at a box of a horse 9.5 units away.</summary>
    private sealed class Stall
    {
        public Soap Soap = null!;
        public Shower Shower = null!;
        public SceneObject Horse = null!;
        public SceneObject Water = null!;
        public ScriptedInput Input = null!;
        public readonly List<string> Events = new();

        /// <summary>
        /// Searches the world afresh on each call, so a count taken after a frame reflects what was
        /// laid and removed by then.
        /// </summary>
        public List<SceneObject> Blobs(TestWorld t) => t.World.FindAllWithTag("SoapParticle");

        public void Hold(Vector2 at)
        {
            Input.MovePointer(at);
            Input.PressPointer();
        }
    }

    /// <summary>
    /// The tag makes a blob countable through Blobs, the layer puts it in the tools' mask and the
    /// collider lets a ray hit it.
    /// </summary>
    private static readonly Template Foam = new("Foam", o =>
    {
        o.Tag = "SoapParticle";
        o.Layer = BlobLayer;
        o.AddComponent<SphereCollider>().Radius = 0.2f;
    });

    /// <summary>
    /// The box is 1 unit thick and horseDepth places its centre, so the default of 10 puts the near
    /// face at z = -10 + 0.5 = -9.5.
    /// </summary>
    private static Stall Build(TestWorld t, bool soapOn = true, bool showerOn = false, float horseDepth = 10f, int horseLayer = Layers.Horse)
    {
        var s = new Stall { Input = ScriptedInput.Attach(t.World) };
        t.LoadScene("Grooming", _ =>
        {
            new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
            s.Horse = new SceneObject("Horse") { Layer = horseLayer };
            s.Horse.Transform.Position = new Vector3(0f, 0f, -horseDepth);
            s.Horse.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
            s.Water = new SceneObject("Water");
            var ui = new SceneObject("Cursors", ui: true);
            // Cursors start hidden in the scene; each tool shows its own while enabled.
            var soapCursor = ui.CreateChild("SoapCursor");
            soapCursor.SetActive(false);
            var showerCursor = ui.CreateChild("ShowerCursor");
            showerCursor.SetActive(false);

            var soap = new SceneObject("Soap");
            // The object stays inactive until the cursor, mask, Enabled flag and listener are set,
            // so the tool does not start half wired. The shower below is built the same way.
            soap.SetActive(false);
            s.Soap = soap.AddComponent<Soap>();
            s.Soap.soapParticle = Foam;
            s.Soap.soap = soapCursor.RectTransform!;
            s.Soap.layerMask = HorseAndFoam;
            // Two blobs, one at Middle and one at Flank, are enough to reach this goal, and
            // rinsing both reaches the shower's.
            s.Soap.requiredValue = 2;
            s.Soap.Enabled = soapOn;
            s.Soap.onValueIncremented.AddListener(() => s.Events.Add("soap"));
            soap.SetActive(true);

            var shower = new SceneObject("Shower");
            shower.SetActive(false);
            s.Shower = shower.AddComponent<Shower>();
            s.Shower.shower = showerCursor.RectTransform!;
            s.Shower.effect = s.Water;
            s.Shower.effectOffset = new Vector3(0f, 0.5f, 0f);
            s.Shower.layerMask = HorseAndFoam;
            s.Shower.requiredValue = 2;
            s.Shower.Enabled = showerOn;
            s.Shower.onValueIncremented.AddListener(() => s.Events.Add("rinse"));
            shower.SetActive(true);
        });
        return s;
    }

    [Fact]
    public void Soap_lays_one_blob_where_it_touches_the_coat_and_none_on_a_blob()
    {
        using var t = new TestWorld();
        var s = Build(t);
        s.Hold(Middle);
        t.Frame();
        var blob = Assert.Single(s.Blobs(t));
        Assert.Equal(-9.5f, blob.Transform.Position.Z, 4);
        Assert.Equal(Quaternion.Identity, blob.Transform.Rotation);
        Assert.Null(blob.Transform.Parent);

        // From now on the ray meets the blob's sphere before the coat, so holding the pointer
        // still adds nothing.
        t.Frame(5);
        Assert.Single(s.Blobs(t));
        Assert.Equal(new[] { "soap" }, s.Events);
        Assert.Equal("SoapParticle", s.Soap.hit.Collider.SceneObject.Tag);
    }

    [Fact]
    public void Soap_does_nothing_while_the_pointer_is_up_but_its_cursor_follows()
    {
        using var t = new TestWorld();
        var s = Build(t);
        s.Input.MovePointer(Flank);
        t.Frame(3);
        Assert.Empty(s.Blobs(t));
        Assert.Equal(Flank, s.Soap.soap.WorldPivot);
    }

    [Fact]
    public void Each_tool_keeps_its_last_hit_while_the_pointer_is_up()
    {
        using var t = new TestWorld();
        var s = Build(t, soapOn: true, showerOn: true);
        s.Hold(Flank);
        t.Frame();
        var soapHit = s.Soap.hit;
        var showerHit = s.Shower.hit;
        Assert.Same(s.Horse, soapHit.Collider.SceneObject);
        // The shower may have met the blob just laid instead of the coat, so a collider is
        // required but not a particular one.
        Assert.NotNull(showerHit.Collider);

        s.Input.ReleasePointer();
        s.Input.MovePointer(Middle);
        // The pointer now rests over a different spot, so a ray cast during these frames would
        // change the stored points.
        t.Frame(3);
        Assert.Equal(soapHit.Point, s.Soap.hit.Point);
        Assert.Same(soapHit.Collider, s.Soap.hit.Collider);
        Assert.Equal(showerHit.Point, s.Shower.hit.Point);
        Assert.Same(showerHit.Collider, s.Shower.hit.Collider);
    }

    /// <summary>
    /// Here depth is the distance to the near face: 99.9 lies within the reach of 100 and 101
    /// beyond it. The last row is close enough, but its layer is not in the mask.
    /// </summary>
    [Theory]
    [InlineData(99.9f, Layers.Horse, true)]
    [InlineData(101f, Layers.Horse, false)]
    [InlineData(10f, Layers.Default, false)]
    public void Nothing_beyond_a_hundred_units_or_outside_the_mask_is_touched(float depth, int layer, bool reached)
    {
        using var t = new TestWorld();
        // Half the box's thickness is added because horseDepth places the centre: 99.9 becomes
        // 100.4, which leaves the near face at 99.9.
        var s = Build(t, soapOn: true, showerOn: true, horseDepth: depth + 0.5f, horseLayer: layer);
        s.Hold(Middle);
        t.Frame();
        // Both tools act on the same touch: the soap lays a blob and the shower, right behind it, rinses it.
        Assert.Equal(reached ? new[] { "soap", "rinse" } : Array.Empty<string>(), s.Events);
        Assert.Equal(reached, s.Water.Transform.Position != Vector3.Zero);
    }

    [Fact]
    public void The_shower_moves_the_water_over_bare_coat_without_counting_and_rinses_one_blob_per_frame()
    {
        using var t = new TestWorld();
        var s = Build(t);
        s.Hold(Middle);
        t.Frame();
        s.Hold(Flank);
        t.Frame();
        Assert.Equal(2, s.Blobs(t).Count);
        s.Input.ReleasePointer();
        // The tools are swapped while the pointer is up, so the frame that follows neither lays
        // nor rinses anything and both blobs remain.
        s.Soap.Enabled = false;
        s.Shower.Enabled = true;
        t.Frame();

        // Bare coat above the blobs: the water follows, nothing is counted.
        s.Hold(new Vector2(640f, 450f));
        t.Frame();
        Assert.Equal(s.Shower.hit.Point + s.Shower.effectOffset, s.Water.Transform.Position);
        Assert.Equal(new[] { "soap", "soap" }, s.Events);

        s.Hold(Middle);
        t.Frame();
        // The blob at Flank is left, since the shower removes only the one its ray hits.
        Assert.Single(s.Blobs(t));
        Assert.Equal(new[] { "soap", "soap", "rinse" }, s.Events);

        // Lifting the finger leaves the water where it last hit.
        var last = s.Water.Transform.Position;
        s.Input.ReleasePointer();
        s.Input.MovePointer(Flank);
        t.Frame();
        Assert.Equal(last, s.Water.Transform.Position);
        Assert.Single(s.Blobs(t));
    }

    [Fact]
    public void Reaching_the_soap_goal_can_switch_the_tools_and_the_cursors_follow_the_switch()
    {
        using var t = new TestWorld();
        var s = Build(t);
        var done = false;
        // The switch runs inside the soap's own goal event, so the tools change over during the
        // frame that lays the second blob.
        s.Soap.onValueAchieved.AddListener(() => { s.Soap.Enabled = false; s.Shower.Enabled = true; });
        s.Shower.onValueAchieved.AddListener(() => done = true);
        Assert.True(s.Soap.soap.SceneObject.ActiveSelf);
        Assert.False(s.Shower.shower.SceneObject.ActiveSelf);

        s.Hold(Middle);
        t.Frame();
        s.Hold(Flank);
        t.Frame();
        Assert.False(s.Soap.soap.SceneObject.ActiveSelf);
        Assert.True(s.Shower.shower.SceneObject.ActiveSelf);

        // The pointer is still held on the flank, so that blob can be rinsed before the pointer
        // moves to the middle one.
        t.Frame();
        s.Hold(Middle);
        t.Frame(2);
        Assert.Empty(s.Blobs(t));
        Assert.True(done);
        Assert.Equal(new[] { "soap", "soap", "rinse", "rinse" }, s.Events);
    }

    [Fact]
    public void Clearing_all_soap_removes_every_blob_without_counting_and_with_none_does_nothing()
    {
        using var t = new TestWorld();
        var s = Build(t);
        // The shower is disabled in this scene, yet ClearAllSoap can be called on it; this first
        // call finds no blobs.
        s.Shower.ClearAllSoap();
        t.Frame();
        s.Hold(Middle);
        t.Frame();
        s.Hold(Flank);
        t.Frame();
        // The soap is still enabled, so a held pointer would lay new foam on the cleared coat in
        // the next frame.
        s.Input.ReleasePointer();
        s.Shower.ClearAllSoap();
        t.Frame();
        Assert.Empty(s.Blobs(t));
        Assert.Equal(new[] { "soap", "soap" }, s.Events);
        Assert.Equal(0, s.Shower.currentValue);
    }

    [Fact]
    public void Without_a_main_camera_the_tools_report_it_once_and_lay_nothing()
    {
        using var t = new TestWorld();
        var s = Build(t);
        // Deactivating the tagged object is enough to leave the tools without a main camera; three
        // held frames must still give a single error.
        t.World.FindWithTag(Camera.MainTag)!.SetActive(false);
        s.Hold(Middle);
        t.Frame(3);
        Assert.Empty(s.Blobs(t));
        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("finds no main camera"));
    }

    [Fact]
    public void The_helper_raycaster_never_reports_a_hit_where_the_plain_one_would()
    {
        using var t = new TestWorld();
        Build(t);
        // The plain raycaster is the control: its hit at the same point proves that camera and
        // horse are in place, so the miss comes from the helper itself.
        var plain = new SceneObject("Plain").AddComponent<PhysicsPointerRaycaster>();
        var helper = new SceneObject("Helper").AddComponent<PhysicsRaycasterHelper>();
        Assert.True(plain.TryRaycast(Middle, out _));
        Assert.False(helper.TryRaycast(Middle, out var hit));
        Assert.Equal(default, hit);
    }
}
