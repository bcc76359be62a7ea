/*
 * Drags the ball, the wheelbarrow and the resting spot with a simulated pointer and checks where
 * they end up, in the running game and in a later one on the same save folder. Start opens a game
 * on that folder and hides the horse, Thing finds an object by its save identifier, and DragTo
 * turns world points into pointer positions. Restart tests dispose the first game before they
 * start the second, so the folder is the only link between the two.
 */
using System.Numerics;
using Hoofbeat.Content.Living;
using Hoofbeat.Content.Saving;
using Hoofbeat.Engine.Cameras;
using VOVIZUZ.DataManagement.SaveSystem;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Living;

/// <summary>The yard's movable things, dragged by the pointer, kept in the save file across visits and restarts.</summary>
public sealed class YardMovablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's save
    /// file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hoofbeat-yard-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private ContentWorld Start()
    {
        var game = new ContentWorld(_folder);
        // The wandering horse may stand in front of a thing; it is out of the way for these tests.
        game.World.FindFirstActive<Game.HorseAI>()!.SceneObject.SetActive(false);
        return game;
    }

    /// <summary>
    /// Single makes the lookup fail when the identifier is missing and also when two entities share
    /// it.
    /// </summary>
    private static Transform Thing(ContentWorld game, string id) =>
        game.World.FindAll<SaveableEntity>().Single(e => e.uniqueIdentifier == id).Transform;

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags the thing by its middle to lie over the ground point <paramref name="to"/>.</summary>
    private static void DragTo(ContentWorld game, Transform thing, Vector3 to, float grabHeight)
    {
        var from = thing.Position;
        // The grab height lifts both ends off the ground, so the press meets the body of the thing
        // and the release is aimed at the matching point above the target.
        game.Input.Drag(OnScreen(from + new Vector3(0, grabHeight, 0)), OnScreen(new Vector3(to.X, 0, to.Z) + new Vector3(0, grabHeight, 0)), steps: 12);
        game.Frame(2);
    }

    /// <summary>
    /// Distance along the ground; height is left out.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(YardMovables.BallId, 0.05f)]
    [InlineData(YardMovables.WheelbarrowId, 0.45f)]
    [InlineData(YardMovables.RestingSpotId, 0.08f)]
    public void A_thing_dragged_somewhere_is_there_again_after_a_restart(string id, float grabHeight)
    {
        Vector3 left;
        Quaternion turned;
        // This block has to close before the second Start, so that the position is read back from
        // the folder.
        using (var game = Start())
        {
            var thing = Thing(game, id);
            var target = new Vector3(0.6f, 0f, -2.4f);
            var before = thing.Position;
            DragTo(game, thing, target, grabHeight);
            // Without this check a drag that missed the thing would still pass, since an unmoved
            // thing is also in the same place after a restart.
            Assert.True(Flat(before, thing.Position) > 0.8f, $"{id} moved from {before} to {thing.Position}");
            left = thing.Position;
            turned = thing.Rotation;
        }
        using var again = Start();
        var restored = Thing(again, id);
        Assert.True(Vector3.Distance(left, restored.Position) < 1e-3f, $"{id} is at {restored.Position}, was left at {left}");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 means the two differ by less than about 1.6 degrees.
        Assert.True(MathX.Abs(Quaternion.Dot(turned, restored.Rotation)) > 0.9999f);
    }

    [Fact]
    public void The_ball_rolls_as_it_is_dragged()
    {
        using var game = Start();
        var ball = Thing(game, YardMovables.BallId);
        var before = ball.Rotation;
        DragTo(game, ball, new Vector3(0.2f, 0, -2.8f), 0.05f);
        // Below 0.99 the ball has turned by more than about 16 degrees, so sliding without rolling
        // fails.
        Assert.True(MathX.Abs(Quaternion.Dot(before, ball.Rotation)) < 0.99f);
        Assert.True(MathX.Abs(ball.Position.Y - YardMovables.BallRadius) < 1e-4f);
    }

    [Fact]
    public void Things_keep_their_place_when_the_player_leaves_the_yard_and_comes_back()
    {
        using var game = Start();
        var ball = Thing(game, YardMovables.BallId);
        DragTo(game, ball, new Vector3(-0.4f, 0, -2.0f), 0.05f);
        var left = ball.Position;
        game.World.Scenes.Load((int)SceneType.Feed);
        game.Frame(3);
        game.World.Scenes.Load((int)SceneType.MainMenu);
        game.Frame(3);
        // The yard has now been loaded twice, and the second load must not leave a second manager
        // beside the first.
        Assert.Single(game.World.FindAll<VOVIZUZ.Core.GameManager>());
        Assert.True(Vector3.Distance(left, Thing(game, YardMovables.BallId).Position) < 1e-3f);
    }

    [Fact]
    public void The_horse_lies_down_wherever_its_straw_bed_was_dragged()
    {
        using var game = Start();
        var spot = Thing(game, YardMovables.RestingSpotId);
        var sleep = game.World.FindAll<WaypointActivity>().Single(a => a.pose == Game.AIAnimationState.Sleep).Transform;
        var bed = spot.SceneObject.FindChild("Straw Bed")!.Transform;
        // Taken before the drag. If the sleeping waypoint moves along with the spot, the same
        // offset holds afterwards.
        var offset = sleep.Position - spot.Position;
        DragTo(game, spot, new Vector3(1.2f, 0, -2.2f), 0.08f);
        Assert.True(Vector3.Distance(spot.Position + offset, sleep.Position) < 1e-4f);
        Assert.True(Flat(spot.Position, bed.Position) < 0.2f);
    }

    [Fact]
    public void A_save_file_cut_in_half_gives_one_line_is_moved_aside_and_play_goes_on()
    {
        using (var game = Start())
            DragTo(game, Thing(game, YardMovables.BallId), new Vector3(0.6f, 0, -2.4f), 0.05f);
        var path = Path.Combine(_folder, YardSaving.SaveFileName);
        var bytes = File.ReadAllBytes(path);
        // Leaves the halved file with no .bak copy beside it to load instead. File.Delete does
        // nothing if there is none.
        File.Delete(path + ".bak");
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        using var again = Start();
        var line = Assert.Single(again.Test.Log.Lines, l => l.Level != LogLevel.Info);
        Assert.Contains("damaged", line.Message);
        // The file set aside must hold the damaged bytes unchanged, and there must be just one
        // such file.
        Assert.Equal(bytes[..(bytes.Length / 2)], File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, YardSaving.SaveFileName + ".damaged-*"))));
        var ball = Thing(again, YardMovables.BallId);
        DragTo(again, ball, new Vector3(-0.2f, 0, -3f), 0.05f);
        Assert.True(File.Exists(path));
        // Counted again after a new drag and save: the damage is reported once and saving adds no
        // further warning.
        Assert.Single(again.Test.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
