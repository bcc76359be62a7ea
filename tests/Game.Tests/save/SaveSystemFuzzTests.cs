/*
 * Feeds 300 damaged copies of one good save to GMSaveSystem. Each round plants the damage, loads,
 * checks the placements, saves again and reads the new file with a separate NrbfReader, so an
 * exception anywhere fails the test.
 */
using System.Numerics;
using Hoofbeat.Engine.Storage;
using VOVIZUZ.Core;
using VOVIZUZ.DataManagement.SaveSystem;

namespace Hoofbeat.Game.Tests.save;

/// <summary>Damaged save files fed to the save system itself: no exception leaves it, and the next save is good.</summary>
public sealed class SaveSystemFuzzTests
{
    [Fact]
    public void Mutated_files_never_throw_out_of_load_or_save_and_the_next_save_reads_back()
    {
        using var t = new TestWorld();
        var saves = new SceneObject("Saves").AddComponent<GMSaveSystem>();
        saves.saveFilePath = "fuzz.save";
        var things = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var o = new SceneObject("thing " + i);
            o.AddComponent<SaveableEntity>().uniqueIdentifier = "thing-" + i;
            o.AddComponent<GenericSaveableObject>();
            if (i == 0) o.AddComponent(new GameDataManager { gameData = new GameData { coins = 5, debugMode = true, minMaxCoins = new Vector2Int(0, 100) } });
            o.Transform.Position = new Vector3(i, 0, -i);
            things.Add(o);
        }
        saves.Save();
        var good = File.ReadAllBytes(saves.PathToSaveFile);
        var reader = new NrbfReader(SerializableVector3.FileClass);
        // The fixed seed makes a failing round repeatable.
        var random = new Random(16);

        for (var round = 0; round < 300; round++)
        {
            var bytes = (byte[])good.Clone();
            // Even rounds cut the file to between 0 and Length - 1 bytes; odd rounds keep its
            // length and flip one to five bits.
            if (round % 2 == 0) bytes = bytes[..random.Next(bytes.Length)];
            else
                for (var k = random.Next(1, 6); k > 0; k--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            // Clears everything left by the round before, so no backup can stand in for the
            // damaged file.
            foreach (var f in Directory.GetFiles(t.DataFolder)) File.Delete(f);
            File.WriteAllBytes(saves.PathToSaveFile, bytes);

            saves.Load();
            // Flipped bits can still parse as numbers, so a load may succeed with odd values.
            foreach (var o in things)
                Assert.True(float.IsFinite(o.Transform.Position.X) && float.IsFinite(o.Transform.Rotation.W), $"round {round} left {o.Name} broken");
            saves.Save();

            var root = reader.Read(File.ReadAllBytes(saves.PathToSaveFile));
            Assert.All(things, o => Assert.True(root.ContainsKey(o.GetComponent<SaveableEntity>()!.uniqueIdentifier)));
        }
    }
}
