/*
 * Covers saving and restoring from the file on disk up to scene changes. GMSaveSystem merges the
 * state of the entities into one file, keyed by entity identifier and then by the class name of
 * each part; Load hands each part its state back. Tests move objects or change coins after a save,
 * load, and compare, or read and rewrite the file directly with NrbfReader and NrbfWriter. Later
 * tests cover the core GameDataManager, which loads and saves on being enabled and disabled, and
 * the simpler SaveSystem, which works with a file name passed to each call.
 */
using System.Collections;
using System.Numerics;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Storage;
using VOVIZUZ.Core;
using VOVIZUZ.DataManagement.SaveSystem;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.save;

public sealed class SaveSystemTests
{
    /// <summary>
    /// Parts are stored under their full class names, so renaming or moving one of these classes
    /// changes the file format and orphans the entries in existing saves.
    /// </summary>
    private const string GenericKey = "VOVIZUZ.DataManagement.SaveSystem.GenericSaveableObject";
    private const string DataKey = "VOVIZUZ.Core.GameDataManager";

    private static SceneObject Movable(string id, Vector3 position)
    {
        var o = new SceneObject(id);
        o.AddComponent<SaveableEntity>().uniqueIdentifier = id;
        o.AddComponent<GenericSaveableObject>();
        o.Transform.Position = position;
        return o;
    }

    private static GMSaveSystem SaveSystemIn(TestWorld t, string file = "game.save")
    {
        var o = new SceneObject("Save System");
        var s = o.AddComponent<GMSaveSystem>();
        s.saveFilePath = file;
        // Keeps the save system alive through t.LoadScene; otherwise it would go with the scene
        // and could not save a second time.
        t.World.Scenes.MarkSurvivor(o);
        return s;
    }

    /// <summary>
    /// Reads the bytes on disk without going through the save system, so a test sees what was
    /// really written.
    /// </summary>
    private static Dictionary<string, object> FileOf(GMSaveSystem s) =>
        new NrbfReader(SerializableVector3.FileClass).Read(File.ReadAllBytes(s.PathToSaveFile));

    /// <summary>
    /// Walks from the root to the entity, its generic part and then "position". A missing key or
    /// another shape throws, which fails the test.
    /// </summary>
    private static Vector3 StoredPosition(Dictionary<string, object> root, string id) =>
        ((SerializableVector3)((Dictionary<string, object>)((Dictionary<string, object>)root[id])[GenericKey])["position"]).ToVector();

    [Fact]
    public void A_save_merges_into_the_file_so_entities_of_scenes_no_longer_loaded_keep_their_entries()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        t.LoadScene("First", _ => { Movable("a", new Vector3(1, 0, 0)); Movable("b", new Vector3(2, 0, 0)); }, 10);
        system.Save();
        // Loading the second scene removes a and b from the world, so at the next save their
        // entries can only come from the existing file. The scene index is replaced rather than
        // kept: 10 becomes 11.
        t.LoadScene("Second", _ => Movable("c", new Vector3(3, 0, 0)), 11);
        system.Save();
        var root = FileOf(system);
        Assert.Equal(new[] { "a", "b", "c", "currentSceneBuildIndex" }, root.Keys.Order());
        Assert.Equal(11, root["currentSceneBuildIndex"]);
        Assert.Equal(new Vector3(2, 0, 0), StoredPosition(root, "b"));
    }

    [Fact]
    public void Load_restores_active_and_inactive_entities_and_leaves_those_without_an_entry_alone()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var a = Movable("a", new Vector3(1, 2, 3));
        a.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var hidden = Movable("hidden", new Vector3(4, 0, 0));
        hidden.SetActive(false);
        system.Save();
        a.Transform.Position = Vector3.Zero;
        a.Transform.Rotation = Quaternion.Identity;
        hidden.Transform.Position = Vector3.Zero;
        // Created after the save, so the file has no entry for it and Load must leave it at (7, 7,
        // 7).
        var stranger = Movable("new", new Vector3(7, 7, 7));

        system.Load();

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), a.Transform.Position) < 1e-5f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // rotation is stored as three numbers and converted back, so it is compared with a
        // tolerance.
        Assert.True(MathX.Abs(Quaternion.Dot(MathX.Euler(0f, 90f, 0f), a.Transform.Rotation)) > 0.99999f);
        Assert.Equal(new Vector3(4, 0, 0), hidden.Transform.Position);
        Assert.Equal(new Vector3(7, 7, 7), stranger.Transform.Position);
        Assert.Equal(1, t.Log.Count(LogLevel.Info, "Loading Save File"));
        Assert.Equal(1, t.Log.Count(LogLevel.Info, system.PathToSaveFile));
    }

    [Fact]
    public void Load_without_a_file_says_so_and_changes_nothing()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var a = Movable("a", new Vector3(1, 2, 3));
        system.Load();
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(1, t.Log.Count(LogLevel.Info, "Save File Does Not Exists!"));
        Assert.False(system.SaveFileExists());
    }

    private static (GameDataManager Manager, GameData Data) DataEntity(TestWorld t, string id, int coins, Vector3 position)
    {
        var data = t.World.Assets.Add(new GameData { coins = coins, debugMode = true, minMaxCoins = new Vector2Int(0, 1000) });
        var o = Movable(id, position);
        // The data is set before the manager is added to the object, so it is there for whatever
        // the manager does when it joins the scene.
        var manager = new GameDataManager { gameData = data };
        o.AddComponent(manager);
        return (manager, data);
    }

    [Fact]
    public void Two_saveable_parts_on_one_entity_are_stored_under_their_class_names_and_both_restored()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var (_, data) = DataEntity(t, "core", 120, new Vector3(5, 0, 1));
        system.Save();
        var entity = Assert.IsType<Dictionary<string, object>>(FileOf(system)["core"]);
        Assert.Equal(new[] { DataKey, GenericKey }, entity.Keys.Order());

        // Raises the live value to 200, inside the limit of 1000, so reading 120 afterwards proves
        // that the load put it back.
        data.AddCoins(80);
        t.World.FindAll<SaveableEntity>().Single().Transform.Position = Vector3.Zero;
        system.Load();
        Assert.Equal(120, data.Coins);
        Assert.Equal(new Vector3(5, 0, 1), t.World.FindAll<SaveableEntity>().Single().Transform.Position);
    }

    /// <summary>
    /// Each row gives a bad generic part and a piece of the message it must cause. The row without
    /// a rotation carries a valid position of (9, 9, 9), which must not be applied on its own.
    /// </summary>
    public static TheoryData<string, object, string> BadParts => new()
    {
        { "position of another type", new Dictionary<string, object> { ["position"] = 5, ["rotation"] = new SerializableVector3(Vector3.Zero) }, "'position' holds Int32" },
        { "rotation missing", new Dictionary<string, object> { ["position"] = new SerializableVector3(new Vector3(9, 9, 9)) }, "'rotation' is missing" },
        { "not a dictionary", "hello", "expected a dictionary" },
        { "not a finite placement", new Dictionary<string, object> { ["position"] = new SerializableVector3(new Vector3(float.NaN, 0, 0)), ["rotation"] = new SerializableVector3(Vector3.Zero) }, "not a finite number" },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void A_part_of_the_wrong_shape_is_refused_whole_with_one_line_and_the_rest_is_still_restored(string _, object part, string reason)
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var (_, data) = DataEntity(t, "first", 10, new Vector3(1, 1, 1));
        var second = Movable("second", new Vector3(2, 2, 2));
        system.Save();
        // Edits the saved graph and writes it back: one part of "first" becomes bad while its
        // other part gets 55 coins. The live value is 10, so 55 can only come from the load.
        var root = FileOf(system);
        ((Dictionary<string, object>)root["first"])[GenericKey] = part;
        ((Dictionary<string, object>)((Dictionary<string, object>)((Dictionary<string, object>)root["first"])[DataKey])["gameDATA"])["coins"] = 55;
        // The using statement closes the file before Load opens it.
        using (var f = File.Create(system.PathToSaveFile)) new NrbfWriter(SerializableVector3.FileClass).Write(f, root);
        ((Dictionary<string, object>)root["second"]).Clear();
        var first = t.World.FindAll<SaveableEntity>().First(e => e.uniqueIdentifier == "first").Transform;
        // Differs from the saved (1, 1, 1) and from the (9, 9, 9) in the bad row, so staying here
        // shows that nothing of the refused part was applied.
        first.Position = new Vector3(8, 8, 8);
        second.Transform.Position = Vector3.Zero;

        system.Load();

        Assert.Equal(new Vector3(8, 8, 8), first.Position);
        Assert.Equal(55, data.Coins);
        Assert.Equal(new Vector3(2, 2, 2), second.Transform.Position);
        // One refusal gives one error line, which has to name both the part and the reason.
        var error = Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(GenericKey, error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// The limits are 0..300, so a stored 500 comes back as 300 and -20 as 0. Two values are
    /// restored, but listeners hear of it once.
    /// </summary>
    [Theory]
    [InlineData(500, 300, true)]
    [InlineData(-20, 0, true)]
    [InlineData(150, 150, false)]
    public void Restoring_game_data_clamps_the_coins_and_notifies_once(int stored, int expected, bool debug)
    {
        using var t = new TestWorld();
        var data = new GameData { minMaxCoins = new Vector2Int(0, 300), coins = 7 };
        var notified = 0;
        data.onCoinsUpdated += () => notified++;
        data.RestoreState(new Dictionary<string, object> { ["debugMode"] = debug, ["coins"] = stored });
        Assert.Equal(expected, data.Coins);
        Assert.Equal(debug, data.DebugMode);
        Assert.Equal(1, notified);
    }

    /// <summary>
    /// Starting from 100 with limits 0..300, adding 250 stops at 300 and adding -500 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(250, 300)]
    [InlineData(-500, 0)]
    public void Every_coin_change_notifies_even_when_nothing_changed(int added, int expected)
    {
        var data = new GameData { minMaxCoins = new Vector2Int(0, 300), coins = 100 };
        var notified = 0;
        data.onCoinsUpdated += () => notified++;
        data.AddCoins(added);
        Assert.Equal(expected, data.Coins);
        // Subtracting nothing still notifies, which with the AddCoins call makes the two
        // notifications expected below, even in the row that adds 0.
        data.SubtractCoins(0);
        Assert.Equal(expected, data.Coins);
        Assert.Equal(2, notified);
    }

    [Fact]
    public void Game_data_of_the_wrong_shape_changes_neither_value()
    {
        var data = new GameData { minMaxCoins = new Vector2Int(0, 300), coins = 100, debugMode = false };
        // The debug flag is valid and only the coins are wrong, so the flag must not be applied
        // before the coins have been checked.
        Assert.Throws<InvalidSaveStateException>(() => data.RestoreState(new Dictionary<string, object> { ["debugMode"] = true, ["coins"] = "lots" }));
        Assert.Equal(100, data.Coins);
        Assert.False(data.DebugMode);
    }

    [Fact]
    public void A_persistent_path_lies_in_the_data_folder_and_a_plain_one_is_used_as_given()
    {
        using var t = new TestWorld();
        var persistent = SaveSystemIn(t, "yard.save");
        Assert.Equal(Path.Combine(t.DataFolder, "yard.save"), persistent.PathToSaveFile);
        persistent.saveFilePath = "elsewhere.save";
        // The path is settled the first time it is read, so changing saveFilePath afterwards has
        // no effect. Set the path and usePersistentPath before the first use, as is done for the
        // relative system below.
        Assert.Equal(Path.Combine(t.DataFolder, "yard.save"), persistent.PathToSaveFile);

        // This file lands in the current directory rather than the test's own data folder, so it
        // gets a unique name, and the finally block deletes it even when an assertion fails.
        var name = "hoofbeat-relative-" + Guid.NewGuid().ToString("N") + ".save";
        var relative = SaveSystemIn(t, name);
        relative.usePersistentPath = false;
        Assert.Equal(name, relative.PathToSaveFile);
        try
        {
            relative.Save();
            Assert.True(File.Exists(Path.Combine(Environment.CurrentDirectory, name)));
        }
        finally { relative.Delete(); }
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, name)));
    }

    [Fact]
    public void A_file_cut_in_half_is_moved_aside_with_one_line_and_saving_goes_on_at_once()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var a = Movable("a", new Vector3(1, 0, 0));
        system.Save();
        var bytes = File.ReadAllBytes(system.PathToSaveFile);
        // Without the backup the cut file is the only copy, so Load has nothing to restore from.
        File.Delete(system.PathToSaveFile + ".bak");
        File.WriteAllBytes(system.PathToSaveFile, bytes[..(bytes.Length / 2)]);
        a.Transform.Position = new Vector3(3, 0, 0);

        system.Load();
        // The object keeps its live position, not the (1, 0, 0) that was saved.
        Assert.Equal(new Vector3(3, 0, 0), a.Transform.Position);
        var warning = Assert.Single(t.Log.Lines, l => l.Level != LogLevel.Info);
        Assert.Contains("damaged", warning.Message);
        var aside = Assert.Single(Directory.GetFiles(t.DataFolder, "game.save.damaged-*"));
        // The damaged bytes are moved, not rewritten, so they can still be examined.
        Assert.Equal(bytes[..(bytes.Length / 2)], File.ReadAllBytes(aside));

        system.Save();
        Assert.Equal(new Vector3(3, 0, 0), StoredPosition(FileOf(system), "a"));
        // Still the one warning from the load: with the damaged file out of the way, the new save
        // has nothing to complain about.
        Assert.Single(t.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_file_the_disk_will_not_give_up_is_neither_moved_aside_nor_overwritten()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        var a = Movable("a", new Vector3(1, 0, 0));
        system.Save();
        var before = File.ReadAllBytes(system.PathToSaveFile);
        a.Transform.Position = new Vector3(5, 0, 0);
        // FileShare.None makes other attempts to open the file fail while this stream is held. It
        // is released at the end of the block, before the file is read again below.
        using (new FileStream(system.PathToSaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // A save has to read the old file first in order to merge into it. When that read
            // fails it gives up, since writing anyway would drop the entries it could not see.
            system.Save();
            system.Load();
        }
        Assert.Equal(new Vector3(5, 0, 0), a.Transform.Position);
        Assert.Equal(before, File.ReadAllBytes(system.PathToSaveFile));
        // A locked file is not a damaged one, so it must stay under its own name.
        Assert.Empty(Directory.GetFiles(t.DataFolder, "*.damaged-*"));
        // One line from Save and one from Load.
        Assert.Equal(2, t.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("could not be read")));
    }

    [Fact]
    public void Delete_removes_the_save_and_a_later_save_starts_afresh()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        Movable("a", Vector3.One);
        system.Save();
        // The second save replaces an existing file, the case in which a backup matters, so Delete
        // has to clear the .bak file as well.
        system.Save();
        system.Delete();
        Assert.False(system.SaveFileExists());
        Assert.False(File.Exists(system.PathToSaveFile + ".bak"));
        Assert.Equal(1, t.Log.Count(LogLevel.Info, "Deleting Save File"));
        system.Save();
        Assert.True(system.SaveFileExists());
    }

    [Fact]
    public void A_value_the_file_cannot_hold_fails_the_save_with_a_line_and_keeps_the_old_file()
    {
        using var t = new TestWorld();
        var system = SaveSystemIn(t);
        Movable("a", Vector3.One);
        system.Save();
        var before = File.ReadAllBytes(system.PathToSaveFile);
        var odd = new SceneObject("odd");
        odd.AddComponent<SaveableEntity>().uniqueIdentifier = "odd";
        // Its state is a bare float, which the file format does not hold.
        odd.AddComponent<FloatSaveable>();
        system.Save();
        // One bad part fails the whole save, although entity "a" could have been written; the file
        // stays as it was, byte for byte.
        Assert.Equal(before, File.ReadAllBytes(system.PathToSaveFile));
        Assert.Contains(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not be written"));
    }

    /// <summary>
    /// Supplies a state that cannot be written. RestoreState can stay empty because no file ever
    /// holds an entry for it.
    /// </summary>
    private sealed class FloatSaveable : Component, ISaveable
    {
        public object CaptureState() => 1.5f;
        public void RestoreState(object state) { }
    }

    /// <summary>
    /// Builds the core tree: the game manager at the root, the data manager on a child with the
    /// save system below it, and the scene manager on another child. The auto flags are set before
    /// the manager is added, so they already apply when it is first enabled.
    /// </summary>
    private static GameDataManager CoreManager(TestWorld t, bool debug, bool autoLoad = true, bool autoSave = true)
    {
        var data = t.World.Assets.Add(new GameData { debugMode = debug, coins = 40, minMaxCoins = new Vector2Int(0, 999) });
        var root = new SceneObject("Core");
        root.AddComponent<GameManager>();
        var child = root.CreateChild("Data");
        var manager = new GameDataManager { gameData = data, autoLoad = autoLoad, autoSave = autoSave };
        child.AddComponent<SaveableEntity>().uniqueIdentifier = "core";
        child.AddComponent(manager);
        child.CreateChild("Saves").AddComponent<GMSaveSystem>().saveFilePath = "game.save";
        root.CreateChild("Scenes").AddComponent<GMSceneManager>();
        return manager;
    }

    [Fact]
    public void The_core_manager_finds_its_parts_loads_when_enabled_saves_when_disabled_and_outlives_scene_loads()
    {
        using var t = new TestWorld();
        t.LoadScene("Menu", _ => CoreManager(t, debug: true), 20);
        var core = GameManager.Instance!;
        var manager = core.GameDataManager!;
        Assert.NotNull(core.SceneManager);
        Assert.Same(manager.SceneObject.GetComponentInChildren<GMSaveSystem>(), manager.saveSystem);
        // This line can only come from an automatic load that found no file, so it shows that
        // enabling the manager triggered one.
        Assert.Equal(1, t.Log.Count(LogLevel.Info, "Save File Does Not Exists!"));

        manager.GameData.AddCoins(60);
        t.LoadScene("Other", _ => { }, 21);
        Assert.Same(core, GameManager.Instance);
        // Disabling triggers the automatic save. The file then holds 40 + 60 = 100 coins.
        manager.SceneObject.SetActive(false);
        var root = FileOf(manager.saveSystem!);
        Assert.Equal(100, ((Dictionary<string, object>)((Dictionary<string, object>)((Dictionary<string, object>)root["core"])[DataKey])["gameDATA"])["coins"]);

        // These five coins exist only in memory. Enabling the manager again loads the file and
        // brings 105 back to 100.
        manager.GameData.AddCoins(5);
        manager.SceneObject.SetActive(true);
        Assert.Equal(100, manager.GameData.Coins);
    }

    /// <summary>
    /// The debug flag decides whether the log takes lines at all: with it off, even an error leaves
    /// no trace.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_mode_switches_the_engines_log_when_the_data_manager_is_created(bool debug)
    {
        using var t = new TestWorld();
        CoreManager(t, debug, autoLoad: false, autoSave: false);
        // Steps a frame before the probe, so the manager has started and set the log.
        t.Frame();
        Log.Error("probe");
        Assert.Equal(debug ? 1 : 0, t.Log.Count(LogLevel.Error, "probe"));
    }

    /// <summary>
    /// Waits for the inner routine and only then adds to the list, so one entry means that the
    /// routine ran to its end once.
    /// </summary>
    private static IEnumerator Run(IEnumerator routine, List<bool> done)
    {
        yield return routine;
        done.Add(true);
    }

    /// <summary>
    /// With no stored index the active scene 31 is loaded again. A stored 32 is followed, while 99
    /// was never registered, so the load falls back to 31 and logs one warning.
    /// </summary>
    [Theory]
    [InlineData(null, 31)]
    [InlineData(32, 32)]
    [InlineData(99, 31)]
    public void Load_last_scene_goes_to_the_stored_scene_or_reloads_the_active_one_then_restores(int? stored, int expected)
    {
        using var t = new TestWorld();
        var scenes = t.World.Scenes;
        // Both scenes build an entity with the same identifier at the origin, so the stored entry
        // fits whichever scene ends up active.
        scenes.Register(new SceneDefinition(31, "Yard", _ => Movable("thing", new Vector3(0, 0, 0)), 0.2f));
        scenes.Register(new SceneDefinition(32, "Field", _ => Movable("thing", new Vector3(0, 0, 0)), 0.2f));
        scenes.Load(31);
        var keeper = new SceneObject("Keeper");
        // The routine runs on this object across a scene load, so the object must outlive the
        // scene or the restore would never be reached.
        scenes.MarkSurvivor(keeper);
        var saves = keeper.AddComponent<SaveSystem>();
        var root = new Dictionary<string, object> { ["thing"] = new Dictionary<string, object> { [GenericKey] = new Dictionary<string, object> { ["position"] = new SerializableVector3(new Vector3(4, 5, 6)), ["rotation"] = new SerializableVector3(Vector3.Zero) } } };
        if (stored is { } index) root["currentSceneBuildIndex"] = index;
        // Nothing has been saved yet, so the folder may not exist, and File.Create does not make
        // one.
        Directory.CreateDirectory(t.DataFolder);
        using (var f = File.Create(Path.Combine(t.DataFolder, "last.save"))) new NrbfWriter(SerializableVector3.FileClass).Write(f, root);
        // Kept to tell a real reload from a scene left in place: the entity found afterwards must
        // be a new object even when the scene is 31 again.
        var first = t.World.FindAll<SaveableEntity>().Single();

        var done = new List<bool>();
        keeper.AddComponent<SaveableEntityProbe>().StartRoutine(Run(saves.LoadLastScene("last.save"), done));
        t.Seconds(1);

        Assert.Single(done);
        Assert.Equal(expected, scenes.ActiveScene!.BuildIndex);
        var thing = t.World.FindAll<SaveableEntity>().Single();
        Assert.NotSame(first, thing);
        Assert.Equal(new Vector3(4, 5, 6), thing.Transform.Position);
        Assert.Equal(stored == 99 ? 1 : 0, t.Log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Adds nothing of its own; the test only needs a component to start the routine on.
    /// </summary>
    private sealed class SaveableEntityProbe : Component;

    [Fact]
    public void The_simple_front_end_saves_only_active_entities_and_loads_them_back()
    {
        using var t = new TestWorld();
        SaveSystem saves = null!;
        SceneObject on = null!;
        t.LoadScene("Yard", _ =>
        {
            saves = new SceneObject("Saves").AddComponent<SaveSystem>();
            on = Movable("on", new Vector3(1, 0, 0));
            // Inactive entities are left out here, whereas GMSaveSystem stores and restores them.
            Movable("off", new Vector3(2, 0, 0)).SetActive(false);
        });
        saves.Save("simple.save");
        var root = new NrbfReader(SerializableVector3.FileClass).Read(File.ReadAllBytes(Path.Combine(t.DataFolder, "simple.save")));
        Assert.Equal(new[] { "currentSceneBuildIndex", "on" }, root.Keys.Order().ToArray());

        on.Transform.Position = Vector3.Zero;
        saves.Load("simple.save");
        Assert.Equal(new Vector3(1, 0, 0), on.Transform.Position);
        saves.Delete("simple.save");
        // Loading a deleted save must neither throw nor create the file again.
        saves.Load("simple.save");
        Assert.False(File.Exists(Path.Combine(t.DataFolder, "simple.save")));
    }
}
