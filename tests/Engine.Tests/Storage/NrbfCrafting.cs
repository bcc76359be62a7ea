using System.Text;

namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>Byte surgery on written save files, to make the crafted records a reader must survive.</summary>
public static class NrbfCrafting
{
    private const byte MemberReference = 9;
    private const byte BinaryArray = 7;

    /// <summary>Offset of the length field of the array record that claims <paramref name="length"/> entries.</summary>
    public static int IndexOfArrayLength(byte[] bytes, int length)
    {
        for (var i = 0; i + 14 <= bytes.Length; i++)
            if (bytes[i] == BinaryArray && bytes[i + 5] == 0 && BitConverter.ToInt32(bytes, i + 6) == 1 && BitConverter.ToInt32(bytes, i + 10) == length)
                return i + 10;
        throw new InvalidOperationException("no array record of that length");
    }

    /// <summary>The id that the value of the entry with this (short, first-time) key refers to.</summary>
    public static int ReferenceAfterKey(byte[] bytes, string key)
    {
        var text = Encoding.UTF8.GetBytes(key);
        for (var i = 0; i + 10 + text.Length <= bytes.Length; i++)
        {
            // A text record: kind 6, its id, the length byte, the text; then the value's reference.
            if (bytes[i] != 6 || bytes[i + 5] != text.Length || !bytes.AsSpan(i + 6, text.Length).SequenceEqual(text)) continue;
            var after = i + 6 + text.Length;
            if (bytes[after] == MemberReference) return BitConverter.ToInt32(bytes, after + 1);
        }
        throw new InvalidOperationException($"no entry '{key}' with a referenced value");
    }

    /// <summary>Points every member reference to <paramref name="from"/> at <paramref name="to"/>.</summary>
    public static void Retarget(byte[] bytes, int from, int to)
    {
        for (var i = 0; i + 5 <= bytes.Length; i++)
            if (bytes[i] == MemberReference && BitConverter.ToInt32(bytes, i + 1) == from)
                BitConverter.TryWriteBytes(bytes.AsSpan(i + 1), to);
    }

    /// <summary>Overwrites every occurrence of an ASCII text with another of the same length.</summary>
    public static void ReplaceAscii(byte[] bytes, string from, string to)
    {
        if (from.Length != to.Length) throw new ArgumentException("same length only");
        var f = Encoding.ASCII.GetBytes(from);
        var t = Encoding.ASCII.GetBytes(to);
        var found = false;
        for (var i = bytes.AsSpan().IndexOf(f); i >= 0; i = bytes.AsSpan().IndexOf(f))
        {
            t.CopyTo(bytes, i);
            found = true;
        }
        if (!found) throw new InvalidOperationException($"'{from}' is not in the file");
    }
}
