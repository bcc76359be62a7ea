// Packaging helper: gathers the licences of everything a published build bundles, and zips a folder.
//   dotnet run tools/package/PackageTool.cs -- licences <publish-dir> <nuget-root> <templates-dir> <out-dir>
//   dotnet run tools/package/PackageTool.cs -- zip <folder> <archive.zip>
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

// Each command needs its exact number of arguments, or the usage text is shown. The value returned
// is the process exit code: 0 for success, 1 when a licence is missing, 2 for wrong usage.
return args.Length > 0 && args[0] == "licences" && args.Length == 5 ? Licences(args[1], args[2], args[3], args[4])
     : args.Length > 0 && args[0] == "zip" && args.Length == 3 ? Zip(args[1], args[2])
     : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: PackageTool licences <publish-dir> <nuget-root> <templates-dir> <out-dir> | zip <folder> <archive.zip>");
    return 2;
}

static int Zip(string folder, string archive)
{
    // ZipFile.CreateFromDirectory throws if the archive exists, so an earlier one has to go first.
    if (File.Exists(archive)) File.Delete(archive);
    // The archive opens to one folder named like the archive, as the tarball does.
    ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
    return 0;
}

// Writes one text per bundled package and a README.txt index into the output folder. A gap in the
// licences is reported and counted rather than ending the run, so one run lists them all and the
// exit code still fails the build step.
static int Licences(string publish, string nugetRoot, string templates, string output)
{
    // Single throws unless the publish folder holds exactly one such file, so the package list
    // cannot come from the wrong one.
    var deps = Directory.GetFiles(publish, "*.deps.json").Single();
    using var doc = JsonDocument.Parse(File.ReadAllBytes(deps));
    // Each line is a package id, a tab and the licence to state. Splitting into two at most keeps
    // further tabs in the statement. Ids match in any letter case, and an id listed twice, or a
    // line without a tab, throws.
    var overrides = File.ReadAllLines(Path.Combine(templates, "overrides.tsv"))
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .Select(l => l.Split('\t', 2))
        .ToDictionary(p => p[0], p => p[1], StringComparer.OrdinalIgnoreCase);
    var nugetDir = Path.Combine(output, "nuget");
    // This also creates the output folder itself, which the copy and the final index write rely
    // on.
    Directory.CreateDirectory(nugetDir);
    var index = new StringBuilder()
        .AppendLine("What comes with the game, and under which licence")
        .AppendLine("=================================================")
        .AppendLine()
        .AppendLine("raylib (native graphics, sound and input library): zlib licence, see raylib.txt")
        .AppendLine("Quicksand font: SIL Open Font License 1.1, see Quicksand-OFL.txt")
        .AppendLine();
    File.Copy(Path.Combine(templates, "raylib.txt"), Path.Combine(output, "raylib.txt"), true);
    var missing = 0;
    foreach (var library in doc.RootElement.GetProperty("libraries").EnumerateObject())
    {
        var type = library.Value.GetProperty("type").GetString();
        // Other kinds of entry, such as the game's own project, have no NuGet package to look up.
        if (type is not ("package" or "runtimepack")) continue;
        var parts = library.Name.Split('/');
        // Names have the form id/version, and runtime packs carry a prefix:
        // "runtimepack.Some.Pack/1.2.3" gives the id "Some.Pack" and the version "1.2.3".
        var id = type == "runtimepack" ? parts[0]["runtimepack.".Length..] : parts[0];
        var version = parts[1];
        // NuGet's package folder stores ids in lower case, which matters on case-sensitive file
        // systems.
        var folder = Path.Combine(nugetRoot, id.ToLowerInvariant(), version);
        var nuspec = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.nuspec").FirstOrDefault() : null;
        if (nuspec == null)
        {
            Console.Error.WriteLine($"licences: {id} {version} is not in {nugetRoot}; its licence cannot be read");
            missing++;
            continue;
        }
        // Elements are matched by local name because the XML namespace of a nuspec differs between
        // schema versions.
        var meta = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
        string? Field(string name) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim();
        var licence = meta.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        var text = new StringBuilder()
            .AppendLine($"{id} {version}")
            .AppendLine($"Authors: {Field("authors")}")
            .AppendLine($"Project: {Field("projectUrl")}");
        string summary;
        if (licence?.Attribute("type")?.Value == "expression")
        {
            summary = licence.Value.Trim();
            text.AppendLine($"Licence: {summary} (SPDX expression)").AppendLine();
            // An expression such as "(MIT OR Apache-2.0)" yields "MIT" and "Apache-2.0", and the
            // text of each is appended, whichever operator joins them.
            foreach (var spdx in summary.Split(new[] { " OR ", " AND ", "(", ")" }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var template = Path.Combine(templates, spdx + ".txt");
                if (!File.Exists(template))
                {
                    Console.Error.WriteLine($"licences: no text for the licence '{spdx}' of {id}; add {template}");
                    missing++;
                    // Skips just this licence text; the package still gets its file and index
                    // line, though the run will return 1.
                    continue;
                }
                text.AppendLine(File.ReadAllText(template));
            }
        }
        else if (licence?.Attribute("type")?.Value == "file")
        {
            summary = "its own licence text";
            // The licence element holds a path inside the package; if that file is absent, reading
            // it throws and ends the run.
            text.AppendLine("Licence: the package's own licence file, below").AppendLine().AppendLine(File.ReadAllText(Path.Combine(folder, licence.Value.Trim())));
        }
        else if (overrides.TryGetValue(id, out var stated))
        {
            summary = stated;
            text.AppendLine("Licence: " + stated);
        }
        else
        {
            Console.Error.WriteLine($"licences: {id} {version} names no licence; add it to overrides.tsv");
            missing++;
            // Leaves the package out of both the nuget folder and the index, as no summary can be
            // given.
            continue;
        }
        // The runtime pack brings its notices for everything inside the runtime.
        foreach (var notice in new[] { "LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT" })
        {
            var path = Path.Combine(folder, notice);
            if (type == "runtimepack" && File.Exists(path)) text.AppendLine().AppendLine(File.ReadAllText(path));
        }
        var file = $"{id}-{version}.txt";
        File.WriteAllText(Path.Combine(nugetDir, file), text.ToString());
        index.AppendLine($"{id} {version}: {summary}, see nuget/{file}");
    }
    // Written even when something is missing, so the index then covers just the packages that were
    // resolved.
    File.WriteAllText(Path.Combine(output, "README.txt"), index.ToString());
    return missing == 0 ? 0 : 1;
}
