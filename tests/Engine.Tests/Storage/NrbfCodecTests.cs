/*
 * Sends dictionaries through NrbfWriter and NrbfReader, mostly by way of SaveGraphs, and checks
 * both directions. Supported graphs must come back equal, and values the format cannot hold are
 * refused on writing with NotSupportedException. On reading, damaged or oversized input must give
 * NrbfFormatException. To get such input, several tests write a valid stream and then change bytes
 * in place with NrbfCrafting or set tight NrbfLimits.
 */
using Hoofbeat.Engine.Storage;

namespace Hoofbeat.Engine.Tests.Storage;

public sealed class NrbfCodecTests
{
    /// <summary>
    /// Covers the ends of the int range, text outside ASCII and floats far from 1. The
    /// 70,000-character text needs a length prefix of three bytes, since two 7-bit groups reach
    /// only 16,383.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "true", true },
        { "false", false },
        { "zero", 0 },
        { "int min", int.MinValue },
        { "int max", int.MaxValue },
        { "empty text", "" },
        { "unicode text", "Hufschlag – 馬 🐎" },
        { "long text", new string('h', 70_000) },
        { "empty dictionary", new Dictionary<string, object>() },
        { "vector", new TestVector { x = -1.25f, y = 3e-8f, z = 1e30f } },
        { "nested", new Dictionary<string, object> { ["a"] = new Dictionary<string, object> { ["b"] = new Dictionary<string, object> { ["c"] = 1 } } } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_as_it_went_in(string _, object value)
    {
        // Storing the value under two keys also tests repeated strings and vectors. A dictionary
        // may appear only once in a graph, so for that case the second entry is just 1.
        var root = new Dictionary<string, object> { ["v"] = value, ["again"] = value is Dictionary<string, object> ? 1 : value };
        SaveGraphs.AssertSame(root, SaveGraphs.Read(SaveGraphs.Bytes(root)));
    }

    [Fact]
    public void A_yard_of_entities_sharing_keys_and_classes_comes_back_whole()
    {
        var root = SaveGraphs.Yard(50);
        root[""] = "an empty key is still a key";
        SaveGraphs.AssertSame(root, SaveGraphs.Read(SaveGraphs.Bytes(root)));
    }

    [Fact]
    public void An_empty_root_comes_back_empty()
    {
        Assert.Empty(SaveGraphs.Read(SaveGraphs.Bytes(new Dictionary<string, object>())));
    }

    /// <summary>
    /// The type counts, not the value: 5L would fit an int and is still refused, as is a dictionary
    /// whose value type is not object.
    /// </summary>
    public static TheoryData<string, object?> Unwritable => new()
    {
        { "float", 1.5f },
        { "long", 5L },
        { "null", null },
        { "array", new[] { 1, 2 } },
        { "other dictionary", new Dictionary<string, int> { ["a"] = 1 } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_value_the_format_cannot_hold_is_refused(string _, object? value)
    {
        var root = new Dictionary<string, object> { ["v"] = value! };
        Assert.Throws<NotSupportedException>(() => SaveGraphs.Bytes(root));
    }

    [Fact]
    public void A_dictionary_that_holds_itself_or_appears_twice_is_refused()
    {
        var loop = new Dictionary<string, object>();
        loop["self"] = loop;
        Assert.Throws<NotSupportedException>(() => SaveGraphs.Bytes(loop));
        var shared = new Dictionary<string, object>();
        // Two keys pointing at one dictionary form no loop, yet are refused as well, so
        // dictionaries have to form a tree.
        Assert.Throws<NotSupportedException>(() => SaveGraphs.Bytes(new Dictionary<string, object> { ["a"] = shared, ["b"] = shared }));
    }

    [Fact]
    public void A_vector_without_a_vector_class_is_refused()
    {
        var root = new Dictionary<string, object> { ["v"] = new TestVector() };
        // A bare NrbfWriter has not been told of a vector class, unlike the one behind SaveGraphs,
        // which writes the same root below.
        Assert.Throws<NotSupportedException>(() => new NrbfWriter().ToBytes(root));
        // And a reader without the class calls the file damaged instead of building anything.
        Assert.Throws<NrbfFormatException>(() => new NrbfReader().Read(SaveGraphs.Bytes(root)));
    }

    /// <summary>
    /// Depth counts the root, so 1 gives one empty dictionary and 3 gives root, child and
    /// grandchild. The loop therefore runs depth - 1 times, and the outermost dictionary is
    /// returned.
    /// </summary>
    private static Dictionary<string, object> Nested(int depth)
    {
        var root = new Dictionary<string, object>();
        var d = root;
        for (var i = 1; i < depth; i++)
        {
            var next = new Dictionary<string, object>();
            d["d"] = next;
            d = next;
        }
        return root;
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(17, false)]
    [InlineData(2000, false)]
    public void Nesting_is_bounded(int depth, bool readable)
    {
        // Writing succeeds at all three depths; the limit of 16 is kept by the reader, which must
        // report 2000 levels as damage and not run out of stack.
        var bytes = SaveGraphs.Bytes(Nested(depth));
        if (readable) Assert.NotEmpty(SaveGraphs.Read(bytes));
        else Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes));
    }

    [Fact]
    public void A_file_above_the_size_bound_is_damaged_before_it_is_decoded()
    {
        var bytes = SaveGraphs.Bytes(SaveGraphs.Yard(10));
        // The bound is inclusive: one byte less than the stream's length fails, the exact length
        // passes.
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes, new NrbfLimits { MaxBytes = bytes.Length - 1 }));
        Assert.NotEmpty(SaveGraphs.Read(bytes, new NrbfLimits { MaxBytes = bytes.Length }));
    }

    [Fact]
    public void A_dictionary_above_the_entry_bound_is_damaged()
    {
        var bytes = SaveGraphs.Bytes(SaveGraphs.Yard(10));
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes, new NrbfLimits { MaxEntries = 10 }));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1_000_000)]
    [InlineData(-1)]
    public void A_crafted_entry_count_is_damaged_without_building_it(int claimed)
    {
        var bytes = SaveGraphs.Bytes(new Dictionary<string, object> { ["a"] = 1, ["b"] = 2 });
        // The entries list: array record kind, its id, single-dimensional, rank 1, then the length.
        var at = NrbfCrafting.IndexOfArrayLength(bytes, 2);
        // Overwrites the true length of 2 in place. An unchecked count could mean a huge or
        // negative allocation, so it must be rejected before the array is built.
        BitConverter.TryWriteBytes(bytes.AsSpan(at), claimed);
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes));
    }

    [Fact]
    public void A_dictionary_that_refers_back_to_itself_is_damaged()
    {
        var bytes = SaveGraphs.Bytes(new Dictionary<string, object> { ["a"] = new Dictionary<string, object>() });
        // Point the entry's reference at the root (id 1) instead of the nested dictionary.
        NrbfCrafting.Retarget(bytes, NrbfCrafting.ReferenceAfterKey(bytes, "a"), 1);
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes));
    }

    [Theory]
    [InlineData("System.Collections.Generic.Dictionary", "System.Collections.Generic.SortedList")]
    [InlineData("System.String, mscorlib", "System.Int64,  mscorlib")]
    public void A_class_other_than_the_save_shapes_is_damaged(string from, string to)
    {
        var bytes = SaveGraphs.Bytes(new Dictionary<string, object> { ["a"] = 1 });
        // Both replacements are as long as the text they replace, hence the two spaces after
        // Int64, so length prefixes and later records stay valid and only the class name is wrong.
        NrbfCrafting.ReplaceAscii(bytes, from, to);
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 0x0B })]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x00, 0x01 })]
    public void Bytes_that_are_no_record_stream_are_damaged(byte[] bytes)
    {
        // Empty and very short input must end in the same exception as other damage, not in an
        // index or end-of-stream error.
        Assert.Throws<NrbfFormatException>(() => SaveGraphs.Read(bytes));
    }
}
