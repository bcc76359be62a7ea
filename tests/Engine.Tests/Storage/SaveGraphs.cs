using System.Numerics;
using Hoofbeat.Engine.Storage;

namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>A vector class of the tests' own, and graphs and comparisons for the save-file tests.</summary>
public sealed class TestVector
{
    public float x, y, z;

    public static readonly NrbfVectorClass FileClass =
        new(typeof(TestVector), o => new Vector3(((TestVector)o).x, ((TestVector)o).y, ((TestVector)o).z), v => new TestVector { x = v.X, y = v.Y, z = v.Z });
}

public static class SaveGraphs
{
    public static Dictionary<string, object> Entity(float px, int coins) => new()
    {
        ["Game.Data"] = new Dictionary<string, object> { ["gameDATA"] = new Dictionary<string, object> { ["debugMode"] = true, ["coins"] = coins } },
        ["Game.Placement"] = new Dictionary<string, object>
        {
            ["position"] = new TestVector { x = px, y = 0.5f, z = -2f },
            ["rotation"] = new TestVector { x = 0f, y = 90f, z = 0f },
        },
    };

    /// <summary>A yard's worth of entities and the scene index, as a real save holds them.</summary>
    public static Dictionary<string, object> Yard(int entities = 3)
    {
        var root = new Dictionary<string, object> { ["currentSceneBuildIndex"] = 0 };
        for (var i = 0; i < entities; i++) root["entity-" + i] = Entity(i * 1.5f, i * 10);
        return root;
    }

    public static byte[] Bytes(Dictionary<string, object> root) => new NrbfWriter(TestVector.FileClass).ToBytes(root);

    public static Dictionary<string, object> Read(byte[] bytes, NrbfLimits? limits = null) => new NrbfReader(TestVector.FileClass, limits).Read(bytes);

    /// <summary>Deep equality over the value kinds a save holds.</summary>
    public static void AssertSame(object expected, object actual, string path = "root")
    {
        switch (expected)
        {
            case Dictionary<string, object> e:
                var a = Assert.IsType<Dictionary<string, object>>(actual);
                Assert.True(e.Keys.Order().SequenceEqual(a.Keys.Order()), $"keys differ at {path}");
                foreach (var (k, v) in e) AssertSame(v, a[k], path + "/" + k);
                break;
            case TestVector ev:
                var av = Assert.IsType<TestVector>(actual);
                Assert.True(BitEquals(ev.x, av.x) && BitEquals(ev.y, av.y) && BitEquals(ev.z, av.z), $"vector differs at {path}");
                break;
            default:
                Assert.Equal(expected, actual);
                Assert.Equal(expected.GetType(), actual.GetType());
                break;
        }
    }

    private static bool BitEquals(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>True when the graph holds only the kinds the reader may build.</summary>
    public static bool OnlyAllowedKinds(object value) => value switch
    {
        Dictionary<string, object> d => d.Values.All(OnlyAllowedKinds),
        bool or int or string or TestVector => true,
        _ => false,
    };
}

/// <summary>A calendar clock that stands still, for dated file names.</summary>
public sealed class FixedWallClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 9, 26, 53, TimeSpan.Zero);
    public override DateTimeOffset GetUtcNow() => Now;
}
