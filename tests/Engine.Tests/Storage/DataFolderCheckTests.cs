/*
 * Tests two steps in settling on a data folder: DataFolder.Resolve picks a path from an option and
 * environment lookups, and the World constructor refuses a path it cannot use. Make prepares one
 * kind of unusable path, in most cases inside a scratch folder, and the theory expects a
 * DataFolderException for it. Resolve gets its environment as a function, so these tests need not
 * change real variables.
 */
namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>A folder the game cannot keep its data in is refused at start, with the path and the reason.</summary>
public sealed class DataFolderCheckTests
{
    public static TheoryData<string> UnusableKinds()
    {
        var kinds = new TheoryData<string> { "a file", "/dev/null", "under /proc", "under a file", "over-long path" };
        // Left out where permissions are not enforced, since the folder would then be writable and
        // nothing would be thrown.
        if (StorageFolder.PermissionsApply) kinds.Add("read-only folder");
        return kinds;
    }

    private static string Make(string kind, StorageFolder scratch)
    {
        switch (kind)
        {
            case "a file":
                var file = Path.Combine(scratch.Path, "data");
                File.WriteAllText(file, "");
                return file;
            case "/dev/null": return "/dev/null";
            case "under /proc": return "/proc/hoofbeat-nope";
            case "under a file":
                var blocker = Path.Combine(scratch.Path, "blocker");
                File.WriteAllText(blocker, "");
                return Path.Combine(blocker, "data");
            // A single name of 300 characters exceeds the 255 that common file systems allow.
            case "over-long path": return Path.Combine(scratch.Path, new string('a', 300));
            // Serves "read-only folder" and also any key without its own case, so a new kind needs
            // a case above.
            default:
                var ro = Path.Combine(scratch.Path, "ro");
                Directory.CreateDirectory(ro);
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(ro, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return ro;
        }
    }

    [Theory]
    [MemberData(nameof(UnusableKinds))]
    public void An_unusable_folder_stops_the_world_before_it_starts(string kind)
    {
        using var scratch = new StorageFolder();
        var path = Make(kind, scratch);
        var e = Assert.ThrowsAny<DataFolderException>(() => new World(new WorldOptions { Clock = new ManualClock(), DataFolder = path, LogToConsole = false }));
        Assert.Contains(path, e.Message);
        Assert.False(string.IsNullOrWhiteSpace(e.Reason));
        // Gives the owner write access back before the scratch folder is disposed.
        if (kind == "read-only folder" && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public void An_empty_folder_option_is_an_error_not_the_default()
    {
        foreach (var empty in new[] { "", "  " })
            Assert.Throws<DataFolderException>(() => DataFolder.Resolve(empty, _ => null));
    }

    [Theory]
    // HOOFBEAT_DATA_DIR, XDG_DATA_HOME, HOME (":tmp" is an existing folder), expected path (":tmp" again) or "error"
    [InlineData(null, "/xdg/data", ":tmp", "/xdg/data/Hoofbeat")]
    [InlineData(null, "relative/data", ":tmp", ":tmp/.local/share/Hoofbeat")]
    [InlineData(null, null, ":tmp", ":tmp/.local/share/Hoofbeat")]
    [InlineData(null, null, "/no/such/home", "error")]
    [InlineData(null, "relative/data", "relative/home", "error")]
    [InlineData(null, null, null, "error")]
    [InlineData("/chosen", null, null, "/chosen")]
    public void The_data_folder_is_never_relative_to_where_the_game_started(string? own, string? xdg, string? home, string expected)
    {
        using var scratch = new StorageFolder();
        // Swaps the marker for the scratch path, since attributes can hold only constants; null
        // passes through as an unset variable.
        string? Fill(string? s) => s?.Replace(":tmp", scratch.Path);
        var env = new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = Fill(home) };
        string? Lookup(string name) => env.GetValueOrDefault(name);
        if (expected == "error")
        {
            Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, Lookup));
            return;
        }
        // A relative XDG_DATA_HOME is skipped and HOME used instead; a HOME that is relative or
        // does not exist gives the error above. The game's own variable is enough by itself and is
        // used as it stands, without Hoofbeat appended.
        Assert.Equal(Fill(expected), DataFolder.Resolve(null, Lookup));
    }
}
