/*
 * Flattens a dictionary graph into a run of records, breadth first. Write emits the header and the
 * root, then drains a queue. Nested dictionaries, pair lists, the comparer and vectors are first
 * mentioned by a reference to a fresh id, and their bodies follow later under that id, while
 * flags, ints and texts go in place inside the pairs. The first record of a class layout spells
 * out its members and later ones point back to it by id. All of this state lives in fields, so one
 * instance can run one Write at a time.
 */
using System.Text;

namespace Hoofbeat.Engine.Storage;

/// <summary>
/// Writes a save graph (a text-keyed dictionary of flags, ints, texts, vectors and further such
/// dictionaries) in the MS-NRBF record format, laid out as the reference serializer lays out a
/// dictionary from text to object. One writer can be reused; it keeps its buffers between writes.
/// </summary>
public sealed class NrbfWriter
{
    // Record kinds of the format.
    private const byte ClassWithId = 1;
    /// <summary>
    /// These constants must stay bytes: BinaryWriter picks its overload by type, and an int
    /// constant would put four bytes in the stream instead of one.
    /// </summary>
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberPrimitiveTyped = 8;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;

    // Member and primitive type codes.
    private const byte TypePrimitive = 0;
    private const byte TypeString = 1;
    private const byte TypeObject = 2;
    private const byte TypeSystemClass = 3;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private readonly NrbfVectorClass? _vector;
    /// <summary>
    /// Maps each text already written, key or value, to its id, so a repeat costs a reference.
    /// </summary>
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Compared by reference: two separate dictionaries with equal contents are both accepted, the
    /// same instance twice is not.
    /// </summary>
    private readonly HashSet<object> _dictionaries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A non-empty dictionary is queued for its pair list as well as for its own record; Pairs
    /// tells the two apart.
    /// </summary>
    private readonly Queue<(object Value, int Id, bool Pairs)> _pending = new();
    private BinaryWriter _out = null!;
    private int _nextId;
    private int _nextPairId;
    /// <summary>
    /// Each meta field holds the id of the first record that described that layout, or 0 while none
    /// has. Full and empty dictionaries need separate ones because an empty one has no pairs
    /// member.
    /// </summary>
    private int _fullDictionaryMeta;
    private int _emptyDictionaryMeta;
    private int _pairMeta;
    private int _vectorMeta;
    private int _comparerId;

    public NrbfWriter(NrbfVectorClass? vector = null) => _vector = vector;

    /// <summary>
    /// Writes the graph. A value of any other type, or a dictionary met twice, throws
    /// <see cref="NotSupportedException"/> before anything is trusted to the stream's owner.
    /// </summary>
    public void Write(Stream stream, Dictionary<string, object> root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Reset();
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        _out = writer;
        try
        {
            // Header: root id 1, header id −1, format version 1.0.
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            // The root does not pass through WriteValue, so it is registered here; otherwise a
            // nested reference back to it would go unnoticed.
            _dictionaries.Add(root);
            // Must be the first id taken, since the header has already named 1 as the root. For {
            // "a": 1 } the root gets 1, the comparer 2, the pair list 3, the pair -1 and the text
            // "a" 4.
            WriteDictionary(root, NextId());
            // Writing one item may queue more, so this runs until the graph is exhausted. Nesting
            // lengthens the queue and not the call stack.
            while (_pending.TryDequeue(out var next))
            {
                // Tested first, because the value is a dictionary in both this case and the next.
                if (next.Pairs) WritePairs((Dictionary<string, object>)next.Value, next.Id);
                else if (next.Value is Dictionary<string, object> d) WriteDictionary(d, next.Id);
                else if (ReferenceEquals(next.Value, _comparerMarker)) WriteComparer(next.Id);
                else WriteVector(next.Value, next.Id);
            }
            writer.Write(MessageEnd);
            writer.Flush();
        }
        finally
        {
            _out = null!;
            // Also runs after a failure, so the writer keeps no hold on the caller's graph and can
            // be used again.
            Reset();
        }
    }

    /// <summary>
    /// Stands in the queue for the comparer record, recognised by identity alone.
    /// </summary>
    private static readonly object _comparerMarker = new();

    private void Reset()
    {
        _strings.Clear();
        _dictionaries.Clear();
        _pending.Clear();
        // Ids start at 1 because 0 means "not written yet" in the meta fields and the comparer id.
        _nextId = 1;
        _nextPairId = -1;
        _fullDictionaryMeta = _emptyDictionaryMeta = _pairMeta = _vectorMeta = _comparerId = 0;
    }

    private int NextId() => _nextId++;

    private void WriteDictionary(Dictionary<string, object> d, int id)
    {
        var full = d.Count > 0;
        // A ref local, so the assignment below sets the chosen field itself.
        ref var meta = ref full ? ref _fullDictionaryMeta : ref _emptyDictionaryMeta;
        if (meta != 0)
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(meta);
        }
        else
        {
            meta = id;
            _out.Write(SystemClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(NrbfTypeNames.Dictionary);
            // The member count must match what follows: all names, then all type codes, then the
            // extra type details, each in member order.
            _out.Write(full ? 4 : 3);
            _out.Write(NrbfTypeNames.Version);
            _out.Write(NrbfTypeNames.ComparerMember);
            _out.Write(NrbfTypeNames.HashSize);
            if (full) _out.Write(NrbfTypeNames.Pairs);
            _out.Write(TypePrimitive);
            _out.Write(TypeSystemClass);
            _out.Write(TypePrimitive);
            if (full) _out.Write(TypeSystemClass);
            _out.Write(PrimitiveInt32);
            _out.Write(NrbfTypeNames.Comparer);
            _out.Write(PrimitiveInt32);
            if (full) _out.Write(NrbfTypeNames.PairArray);
        }
        _out.Write(d.Count); // Version: any number does; the reader never looks at it.
        // One comparer record serves every dictionary; the first dictionary queues it and the rest
        // refer to its id.
        if (_comparerId == 0)
        {
            _comparerId = NextId();
            _pending.Enqueue((_comparerMarker, _comparerId, false));
        }
        WriteReference(_comparerId);
        _out.Write(d.Count); // HashSize: the reader sizes its table from it.
        if (full)
        {
            var pairs = NextId();
            WriteReference(pairs);
            _pending.Enqueue((d, pairs, true));
        }
    }

    private void WriteComparer(int id)
    {
        _out.Write(SystemClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(NrbfTypeNames.Comparer);
        // No members, so nothing follows.
        _out.Write(0);
    }

    private void WritePairs(Dictionary<string, object> d, int id)
    {
        _out.Write(BinaryArray);
        _out.Write(id);
        _out.Write((byte)0); // single-dimensional
        // Rank, then the length of that single dimension; exactly this many pairs must follow.
        _out.Write(1);
        _out.Write(d.Count);
        _out.Write(TypeSystemClass);
        _out.Write(NrbfTypeNames.Pair);
        foreach (var (key, value) in d)
        {
            // Pairs are values: written in place, under ids of their own below zero.
            var pairId = _nextPairId--;
            // Pair ids are negative, so the test is against 0 and not for a positive number.
            if (_pairMeta != 0)
            {
                _out.Write(ClassWithId);
                _out.Write(pairId);
                _out.Write(_pairMeta);
            }
            else
            {
                _pairMeta = pairId;
                _out.Write(SystemClassWithMembersAndTypes);
                _out.Write(pairId);
                _out.Write(NrbfTypeNames.Pair);
                _out.Write(2);
                _out.Write(NrbfTypeNames.Key);
                _out.Write(NrbfTypeNames.Value);
                _out.Write(TypeString);
                _out.Write(TypeObject);
            }
            WriteString(key ?? throw new NotSupportedException("A save dictionary cannot hold an empty key."));
            WriteValue(value);
        }
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            // The value member is declared as object, so a primitive has to carry its own type
            // code.
            case bool b:
                _out.Write(MemberPrimitiveTyped);
                _out.Write(PrimitiveBoolean);
                _out.Write(b);
                break;
            case int i:
                _out.Write(MemberPrimitiveTyped);
                _out.Write(PrimitiveInt32);
                _out.Write(i);
                break;
            case string s:
                WriteString(s);
                break;
            case Dictionary<string, object> d:
                // Catches cycles as well as sharing, so the queue cannot grow forever.
                if (!_dictionaries.Add(d)) throw new NotSupportedException("A save dictionary cannot hold itself or appear twice.");
                var id = NextId();
                WriteReference(id);
                _pending.Enqueue((d, id, false));
                break;
            // The type must match exactly; a subclass falls through to the refusal below, as does
            // null.
            case not null when _vector != null && value.GetType() == _vector.Type:
                var vid = NextId();
                WriteReference(vid);
                _pending.Enqueue((value, vid, false));
                break;
            default:
                throw new NotSupportedException($"A save file cannot hold a value of type {value?.GetType().FullName ?? "null"}.");
        }
    }

    private void WriteVector(object value, int id)
    {
        var v = _vector!.Read(value);
        if (_vectorMeta != 0)
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(_vectorMeta);
        }
        else
        {
            // The library record goes out before the class record, which names it by id at its
            // end.
            var library = NextId();
            _out.Write(BinaryLibrary);
            _out.Write(library);
            _out.Write(_vector.LibraryName);
            _vectorMeta = id;
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(_vector.TypeName);
            _out.Write(3);
            _out.Write("x");
            _out.Write("y");
            _out.Write("z");
            _out.Write(TypePrimitive);
            _out.Write(TypePrimitive);
            _out.Write(TypePrimitive);
            _out.Write(PrimitiveSingle);
            _out.Write(PrimitiveSingle);
            _out.Write(PrimitiveSingle);
            _out.Write(library);
        }
        // Same order as the member names x, y, z.
        _out.Write(v.X);
        _out.Write(v.Y);
        _out.Write(v.Z);
    }

    private void WriteString(string s)
    {
        // A second "hp" becomes five bytes: the reference kind and a four-byte id.
        if (_strings.TryGetValue(s, out var known))
        {
            WriteReference(known);
            return;
        }
        var id = NextId();
        _strings.Add(s, id);
        _out.Write(BinaryObjectString);
        _out.Write(id);
        // BinaryWriter puts the UTF-8 byte length before the text, in the variable-length form the
        // format uses.
        _out.Write(s);
    }

    private void WriteReference(int id)
    {
        _out.Write(MemberReference);
        _out.Write(id);
    }

    /// <summary>The graph's bytes, for callers that want them in memory.</summary>
    public byte[] ToBytes(Dictionary<string, object> root)
    {
        using var ms = new MemoryStream();
        // A refused graph throws from here, so the caller gets no partial array.
        Write(ms, root);
        return ms.ToArray();
    }
}
