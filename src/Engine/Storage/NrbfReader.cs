using System.Formats.Nrbf;
using System.Numerics;

namespace Hoofbeat.Engine.Storage;

/// <summary>
/// Reads a save graph from MS-NRBF bytes through the safe record decoder. It never creates a
/// class the file names: it accepts text-keyed dictionaries of objects, flags, ints, texts and
/// the one vector class, and calls anything else, anything too large or too deep, a dictionary
/// that holds itself and every decoding failure a damaged file (<see cref="NrbfFormatException"/>).
/// </summary>
public sealed class NrbfReader
{
    private readonly NrbfVectorClass? _vector;
    private readonly NrbfLimits _limits;
    private readonly HashSet<SerializationRecordId> _visited = new();

    public NrbfReader(NrbfVectorClass? vector = null, NrbfLimits? limits = null)
    {
        _vector = vector;
        _limits = limits ?? NrbfLimits.Default;
    }

    public Dictionary<string, object> Read(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        return Read(ms);
    }

    public Dictionary<string, object> Read(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > _limits.MaxBytes)
            throw new NrbfFormatException($"the file is larger than {_limits.MaxBytes} bytes");
        _visited.Clear();
        try
        {
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord rootClass) throw new NrbfFormatException("the root is not a dictionary");
            return ReadDictionary(rootClass, 1);
        }
        catch (NrbfFormatException) { throw; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports bad input through many exception kinds; all of them mean a damaged file.
            throw new NrbfFormatException(e.Message, e);
        }
        finally { _visited.Clear(); }
    }

    private Dictionary<string, object> ReadDictionary(ClassRecord record, int depth)
    {
        if (depth > _limits.MaxDepth) throw new NrbfFormatException($"dictionaries nest deeper than {_limits.MaxDepth}");
        if (!IsDictionary(record))
            throw new NrbfFormatException($"unexpected class '{record.TypeName.FullName}'");
        // Each dictionary is read once: a second visit is a cycle or a shared node the game never writes.
        if (!_visited.Add(record.Id)) throw new NrbfFormatException("a dictionary refers back to itself");
        if (!record.HasMember(NrbfTypeNames.Pairs)) return new Dictionary<string, object>(StringComparer.Ordinal);
        if (record.GetArrayRecord(NrbfTypeNames.Pairs) is not SZArrayRecord<SerializationRecord> array)
            throw new NrbfFormatException("the dictionary's entries are not a list of pairs");
        if (array.Length > _limits.MaxEntries) throw new NrbfFormatException($"a dictionary claims {array.Length} entries");
        var pairs = array.GetArray(allowNulls: false);
        var result = new Dictionary<string, object>(pairs.Length, StringComparer.Ordinal);
        foreach (var item in pairs)
        {
            if (item is not ClassRecord pair || !Is(pair, NrbfTypeNames.Pair, typeof(KeyValuePair<string, object>)))
                throw new NrbfFormatException("a dictionary entry is not a text-keyed pair");
            var key = pair.GetString(NrbfTypeNames.Key) ?? throw new NrbfFormatException("a dictionary entry has no key");
            var value = ReadValue(pair.GetRawValue(NrbfTypeNames.Value), depth);
            if (!result.TryAdd(key, value)) throw new NrbfFormatException($"the key '{key}' appears twice");
        }
        return result;
    }

    private static bool IsDictionary(ClassRecord record) => Is(record, NrbfTypeNames.Dictionary, typeof(Dictionary<string, object>));

    /// <summary>
    /// The class test. Records that share their class description share its parsed name, so the
    /// plain comparison of the name we write is cheap; the decoder's own test covers other spellings.
    /// </summary>
    private static bool Is(ClassRecord record, string name, Type type) =>
        string.Equals(record.TypeName.FullName, name, StringComparison.Ordinal) || record.TypeNameMatches(type);

    private object ReadValue(object? raw, int depth)
    {
        switch (raw)
        {
            case bool or int or string:
                return raw;
            case PrimitiveTypeRecord primitive when primitive.Value is bool or int or string:
                return primitive.Value;
            case ClassRecord c when IsDictionary(c):
                return ReadDictionary(c, depth + 1);
            case ClassRecord c when _vector != null && Is(c, _vector.TypeName, _vector.Type):
                return _vector.Create(new Vector3(c.GetSingle("x"), c.GetSingle("y"), c.GetSingle("z")));
            case ClassRecord c:
                throw new NrbfFormatException($"unexpected class '{c.TypeName.FullName}'");
            case null:
                throw new NrbfFormatException("an entry holds no value");
            default:
                throw new NrbfFormatException($"an entry holds a value of an unexpected kind ({(raw as SerializationRecord)?.RecordType.ToString() ?? raw.GetType().Name})");
        }
    }
}
