/*
 * Checks the save file format against .NET's BinaryFormatter, in both directions. Putting the
 * reference on one side of each exchange catches a mistake that NrbfWriter and NrbfReader share,
 * which a round trip through the two would hide. Graphs holds shapes a save may contain and
 * AssertSame compares them; Strangers holds graphs that BinaryFormatter can write but the reader
 * must refuse.
 */
using System.Numerics;
using System.Runtime.Serialization.Formatters.Binary;
using Hoofbeat.Engine.Storage;
using VOVIZUZ.DataManagement.SaveSystem;

namespace Hoofbeat.Game.Tests.save;

/// <summary>Our files read in the reference deserializer, and its files of the same shape read in ours.</summary>
public sealed class ReferenceFormatterTests
{
    /// <summary>
    /// Mirrors a saved entity: the full class name of each part leads to that part's state. The
    /// game data sits one dictionary deeper, under "gameDATA".
    /// </summary>
    private static Dictionary<string, object> Entity(Vector3 position, int coins) => new()
    {
        ["VOVIZUZ.Core.GameDataManager"] = new Dictionary<string, object> { ["gameDATA"] = new Dictionary<string, object> { ["debugMode"] = false, ["coins"] = coins } },
        ["VOVIZUZ.DataManagement.SaveSystem.GenericSaveableObject"] = new Dictionary<string, object>
        {
            ["position"] = new SerializableVector3(position),
            ["rotation"] = new SerializableVector3(new Vector3(0f, -45f, 180f)),
        },
    };

    /// <summary>
    /// The last graph gathers the edge cases: both int limits, negative zero, a number too small
    /// for normal float precision, an empty entity, a non-ASCII key and an empty key with empty
    /// text.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object>> Graphs => new()
    {
        { "empty", new Dictionary<string, object>() },
        { "scene index only", new Dictionary<string, object> { ["currentSceneBuildIndex"] = 4 } },
        { "one entity, both parts", new Dictionary<string, object> { ["Ball"] = Entity(new Vector3(1.5f, 0.25f, -3f), 120), ["currentSceneBuildIndex"] = 0 } },
        {
            "many entities and odd values", new Dictionary<string, object>
            {
                ["a"] = Entity(Vector3.Zero, int.MinValue), ["b"] = Entity(new Vector3(float.MaxValue, -0f, 1e-40f), int.MaxValue),
                ["c"] = new Dictionary<string, object>(), ["ünï"] = "text", ["t"] = true, [""] = "",
            }
        },
    };

    /// <summary>
    /// Writer and reader take the same class description, and BinaryFormatter must find the real
    /// SerializableVector3 from what the writer puts in the file.
    /// </summary>
    private static readonly NrbfWriter Writer = new(SerializableVector3.FileClass);
    private static readonly NrbfReader Reader = new(SerializableVector3.FileClass);

#pragma warning disable SYSLIB0011 // the reference serializer, in the tests only
    /// <summary>
    /// Rebuilds the types named in the stream and returns a plain object, so callers check the type
    /// themselves.
    /// </summary>
    private static object ReferenceRead(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));

    private static byte[] ReferenceWrite(object graph)
    {
        var ms = new MemoryStream();
        new BinaryFormatter().Serialize(ms, graph);
        return ms.ToArray();
    }
#pragma warning restore SYSLIB0011

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_reference_deserializer_reads_our_files(string _, Dictionary<string, object> graph)
    {
        AssertSame(graph, ReferenceRead(Writer.ToBytes(graph)));
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void We_read_the_reference_serializers_files(string _, Dictionary<string, object> graph)
    {
        AssertSame(graph, Reader.Read(ReferenceWrite(graph)));
    }

    [Fact]
    public void A_save_written_by_the_game_reads_back_in_the_reference_deserializer()
    {
        using var t = new TestWorld();
        var ball = new SceneObject("Ball");
        ball.AddComponent<SaveableEntity>().uniqueIdentifier = "ball";
        ball.AddComponent<GenericSaveableObject>();
        ball.Transform.Position = new Vector3(2f, 0.3f, -1f);
        var system = new SceneObject("Saves").AddComponent<GMSaveSystem>();
        system.saveFilePath = "reference.save";
        system.Save();
        var root = Assert.IsType<Dictionary<string, object>>(ReferenceRead(File.ReadAllBytes(system.PathToSaveFile)));
        // The entity is found under its uniqueIdentifier "ball", not under the scene object's name
        // "Ball".
        var part = (Dictionary<string, object>)((Dictionary<string, object>)root["ball"])["VOVIZUZ.DataManagement.SaveSystem.GenericSaveableObject"];
        Assert.Equal(new Vector3(2f, 0.3f, -1f), Assert.IsType<SerializableVector3>(part["position"]).ToVector());
    }

    /// <summary>
    /// BinaryFormatter refuses to write a class without this attribute, and the test would then
    /// fail before the reader saw any bytes.
    /// </summary>
    [Serializable]
    public sealed class Stranger
    {
        public int x;
    }

    /// <summary>
    /// These streams are well formed; only their content is wrong. A vector is a valid value inside
    /// a save but not as its root, and Dictionary&lt;string, int&gt; is a different type from the
    /// expected dictionary.
    /// </summary>
    public static TheoryData<string, object> Strangers => new()
    {
        { "a float", new Dictionary<string, object> { ["v"] = 1.5f } },
        { "a long", new Dictionary<string, object> { ["v"] = 5L } },
        { "a date", new Dictionary<string, object> { ["v"] = new DateTime(2020, 1, 1) } },
        { "a list", new Dictionary<string, object> { ["v"] = new List<int> { 1, 2 } } },
        { "an array", new Dictionary<string, object> { ["v"] = new[] { "a" } } },
        { "a class of its own", new Dictionary<string, object> { ["v"] = new Stranger() } },
        { "a null", new Dictionary<string, object> { ["v"] = null! } },
        { "another dictionary", new Dictionary<string, int> { ["v"] = 1 } },
        { "a hashtable", new System.Collections.Hashtable { ["v"] = 1 } },
        { "a text root", "not a dictionary" },
        { "a vector root", new SerializableVector3(Vector3.One) },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void Anything_but_the_save_shapes_is_a_damaged_file(string _, object graph)
    {
        // Assert.Throws wants exactly this exception type, so a stray cast or key error from the
        // reader fails the test.
        Assert.Throws<NrbfFormatException>(() => Reader.Read(ReferenceWrite(graph)));
    }

    private static void AssertSame(object expected, object? actual)
    {
        switch (expected)
        {
            case Dictionary<string, object> e:
                var a = Assert.IsType<Dictionary<string, object>>(actual);
                // Keys are sorted because a dictionary promises no order. Once they match, the
                // lookup a[k] below cannot miss.
                Assert.Equal(e.Keys.Order(), a.Keys.Order());
                foreach (var (k, v) in e) AssertSame(v, a[k]);
                break;
            case SerializableVector3 v:
                var av = Assert.IsType<SerializableVector3>(actual);
                // Compares bits because == treats -0 and 0 as equal, which would hide a lost sign.
                Assert.Equal((BitConverter.SingleToInt32Bits(v.x), BitConverter.SingleToInt32Bits(v.y), BitConverter.SingleToInt32Bits(v.z)),
                    (BitConverter.SingleToInt32Bits(av.x), BitConverter.SingleToInt32Bits(av.y), BitConverter.SingleToInt32Bits(av.z)));
                break;
            default:
                Assert.Equal(expected, actual);
                break;
        }
    }
}
