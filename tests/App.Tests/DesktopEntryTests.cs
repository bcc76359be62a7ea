/*
 * Runs the game with --install-desktop-entry in a child process, with XDG_DATA_HOME pointing into
 * a scratch folder, and inspects what lands there. Started by its native launcher, it must write a
 * menu entry that names that launcher and icons as large as their folder names say. Started
 * through the dotnet host, it must fail and leave no applications folder.
 */
using System.Buffers.Binary;

namespace Hoofbeat.App.Tests;

public sealed class DesktopEntryTests
{
    [Fact]
    public void The_menu_entry_starts_this_program_and_brings_the_icon_in_every_size()
    {
        if (!OperatingSystem.IsLinux()) return; // desktop entries are a Linux desktop's way
        using var scratch = new Scratch();
        var run = GameProcess.Run(new[] { "--install-desktop-entry" }, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = scratch.Path }, launcher: true);
        Assert.Equal(0, run.ExitCode);

        var entry = File.ReadAllLines(Path.Combine(scratch.Path, "applications", "hoofbeat.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains($"Exec=\"{GameProcess.Launcher}\"", entry);
        Assert.Contains("Icon=hoofbeat", entry);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            // A PNG opens with an 8-byte signature, then the first chunk's 4-byte length and
            // 4-byte type, so the width starts at byte 16 and the height at byte 20.
            var png = File.ReadAllBytes(Path.Combine(scratch.Path, "icons", "hicolor", $"{size}x{size}", "apps", "hoofbeat.png"));
            // The PNG header's width and height.
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }

    [Fact]
    public void Run_through_the_sdk_host_it_asks_for_the_packaged_program_instead_of_naming_the_host()
    {
        using var scratch = new Scratch();
        var run = GameProcess.Run(new[] { "--install-desktop-entry" }, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = scratch.Path });
        Assert.NotEqual(0, run.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(scratch.Path, "applications")));
    }
}
