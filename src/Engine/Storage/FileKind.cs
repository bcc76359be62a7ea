using System.Runtime.InteropServices;

namespace Hoofbeat.Engine;

/// <summary>What sits at a path, found without opening it (opening a FIFO blocks; reading a device never ends).</summary>
public enum FileKindValue
{
    Missing,
    Regular,
    Folder,
    Special,
    Unknown,
}

/// <summary>Looks at a path (following links) without opening it.</summary>
public static class FileKind
{
    public static FileKindValue Of(string path, out long length)
    {
        length = 0;
        if (OperatingSystem.IsLinux())
        {
            var kind = OfLinux(path, out length);
            if (kind != FileKindValue.Unknown) return kind;
        }
        // Elsewhere the managed view is all there is; Windows has no FIFOs or devices among files.
        if (Directory.Exists(path)) return FileKindValue.Folder;
        var info = new FileInfo(path);
        if (!info.Exists) return FileKindValue.Missing;
        length = info.Length;
        return FileKindValue.Regular;
    }

    public static string Describe(FileKindValue kind) => kind switch
    {
        FileKindValue.Folder => "a folder",
        FileKindValue.Special => "a device, pipe or socket",
        FileKindValue.Missing => "missing",
        _ => "a file",
    };

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int Enoent = 2, Enotdir = 20;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern unsafe int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    private static unsafe FileKindValue OfLinux(string path, out long length)
    {
        length = 0;
        // struct statx is the same on every Linux architecture: mode at byte 28, size at byte 40.
        var buffer = stackalloc byte[256];
        int result;
        try { result = Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return FileKindValue.Unknown; }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno is Enoent or Enotdir ? FileKindValue.Missing : FileKindValue.Unknown;
        }
        var mode = *(ushort*)(buffer + 28) & 0xF000;
        length = (long)*(ulong*)(buffer + 40);
        return mode switch
        {
            0x8000 => FileKindValue.Regular,
            0x4000 => FileKindValue.Folder,
            _ => FileKindValue.Special,
        };
    }
}
