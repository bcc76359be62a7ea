/*
 * Compares the NRBF writer and reader with BinaryFormatter, in time and allocations, on one shared
 * object graph. Setup builds the graph and serializes it once with each side, so each read
 * benchmark decodes the bytes of its own side's writer. The write benchmarks take turns on one
 * stream, which they empty before each use.
 */
using System.Numerics;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Hoofbeat.Engine.Storage;
using VOVIZUZ.DataManagement.SaveSystem;

namespace Hoofbeat.Save.Bench;

/// <summary>
/// Writing and reading back a save of 1,000 entities, each with the game data part and the
/// placement part, with our writer and reader beside the reference serializer.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBench
{
    [Params(1000)]
    public int Entities;

    private Dictionary<string, object> _root = null!;
    private readonly MemoryStream _buffer = new();
    private byte[] _ours = null!;
    private byte[] _reference = null!;
    private readonly NrbfWriter _writer = new(SerializableVector3.FileClass);
    private readonly NrbfReader _reader = new(SerializableVector3.FileClass);
#pragma warning disable SYSLIB0011
    private readonly BinaryFormatter _formatter = new();
#pragma warning restore SYSLIB0011

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated host does not carry the project's switch, so it is set here.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _root = new Dictionary<string, object> { ["currentSceneBuildIndex"] = 0 };
        for (var i = 0; i < Entities; i++)
        {
            // Values follow the index so that entities differ: entity 3 gets debugMode false, 21
            // coins and position (3, 0.5, -3).
            _root["entity-" + i] = new Dictionary<string, object>
            {
                ["VOVIZUZ.Core.GameDataManager"] = new Dictionary<string, object>
                {
                    ["gameDATA"] = new Dictionary<string, object> { ["debugMode"] = i % 2 == 0, ["coins"] = i * 7 },
                },
                ["VOVIZUZ.DataManagement.SaveSystem.GenericSaveableObject"] = new Dictionary<string, object>
                {
                    ["position"] = new SerializableVector3(new Vector3(i, 0.5f, -i)),
                    ["rotation"] = new SerializableVector3(new Vector3(0f, i % 360, 0f)),
                },
            };
        }
        _ours = _writer.ToBytes(_root);
        using var ms = new MemoryStream();
        _formatter.Serialize(ms, _root);
        _reference = ms.ToArray();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("write")]
    public long WriteReference()
    {
        // Emptying also moves the position back to 0 but keeps the capacity, so repeated runs
        // neither append to the last result nor pay again for growing the buffer.
        _buffer.SetLength(0);
        _formatter.Serialize(_buffer, _root);
        return _buffer.Length;
    }

    [Benchmark, BenchmarkCategory("write")]
    public long WriteOurs()
    {
        _buffer.SetLength(0);
        _writer.Write(_buffer, _root);
        return _buffer.Length;
    }

    /// <summary>
    /// Deserializing moves the stream's position, so each call wraps the same array in a new
    /// stream, without copying it.
    /// </summary>
    [Benchmark, BenchmarkCategory("read")]
    public object ReadReference() => _formatter.Deserialize(new MemoryStream(_reference, false));

    [Benchmark, BenchmarkCategory("read")]
    public object ReadOurs() => _reader.Read(_ours);
}
